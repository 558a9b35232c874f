/*
 * Builds a block's node tree and paints a cell's object into it. Build lays the tinted floor tiles
 * under a body of figure, ice and marks, and sorts the switchable nodes into lists, one for each
 * effect. Initialize wraps those lists in effect groups, so that Refresh can switch a whole list
 * by its BlockEffectType. What follows from the cell's art and locks rather than from an effect,
 * such as the icon, the ice and the padlock, is set by ShowObject, which Refresh calls once it has
 * looked up the object's row.
 */
namespace Mosk.Ingame;

partial class Block
{
    /// <summary>
    /// TimerWidth is also the number of steps in which WatchTimer moves a bar, so a new width
    /// changes the steps too.
    /// </summary>
    const float IconSize = 88, FrozenIconSize = 82, BubbleIconSize = 70, IceSize = 96, BadgeSize = 34, TimerWidth = 60;

    /// <summary>Every size at which the board shows a picture of the objects' art: free, frozen, in a bubble, and the ice.</summary>
    internal static readonly float[] ObjectArtSizes = [IconSize, FrozenIconSize, BubbleIconSize, IceSize];

    /// <summary>
    /// Starts at 0.72, overshoots to 1.2 and settles at 1 through a small dip; in the 0.3 second
    /// create clip the peak falls at 0.12 seconds.
    /// </summary>
    static readonly Curve Punch = Ease.Through((0, 0.72f), (0.4f, 1.2f), (0.75f, 0.97f), (1, 1));

    readonly List<Node> _bubble = [], _generateEnable = [], _generateRecharge = [], _maxLevel = [];
    readonly List<Node> _questResource = [], _readyCompleteQuestResource = [], _info = [], _objectUnlockProgress = [];
    Node _floor = null!, _figure = null!, _frozenTile = null!, _padlock = null!;
    Picture _icon = null!, _lock = null!, _energyBadge = null!, _freeBadge = null!;
    Slider _generateRechargeSlider = null!, _objectUnlockSlider = null!;
    EffectPlayer _rootFeedbackPlayer = null!;
    MergeGuideAttribute _mergeGuideAttribute = null!;

    /// <summary>The layers that take effects: the one under the object and the one over it.</summary>
    public List<Node> vfxLayer { get; } = [];

    protected override Node Build()
    {
        _floor = Group(
            _frozenTile = Tile(BoardTiles.Frozen),
            In(_generateEnable, Tile(BoardTiles.Ready)),
            In(_generateRecharge, Tile(BoardTiles.Resting)),
            In(_readyCompleteQuestResource, Tile(BoardTiles.Wanted)));

        // Hint, feedback and idle motion each have a node of their own, so that they add up.
        _figure = Group(_icon = Picture(size: IconSize), In(_bubble, Picture("objects/bubble", IceSize)));
        var popped = Group(_figure);
        var hinted = Group(popped);

        var marks = Group(
            In(_maxLevel, Picture("ui/crown", BadgeSize).At(-29, 30)),
            In(_info, Picture("ui/info", 30).At(31, 31)),
            In(_generateEnable, Group(_energyBadge = Picture("ui/energy_badge", 38), _freeBadge = Picture("ui/sparkle", 42))
                .At(29, -28)),
            In(_questResource, Picture("ui/check", 30).At(31, -30)),
            In(_readyCompleteQuestResource, Picture("ui/check", 40).At(28, -27)),
            _padlock = Picture("ui/lock", 38).At(28, -27),
            In(_generateRecharge, Timer("ui/clock", Theme.Ice, out _generateRechargeSlider)),
            In(_objectUnlockProgress, Timer("ui/hourglass", Theme.Lamp, out _objectUnlockSlider)));

        vfxLayer.AddRange([_floor, marks]);
        // The floor stays out of the body, so the crack effect shakes icon, ice and marks while
        // the tile lies still.
        var body = Group(hinted, _lock = Picture(size: IceSize), marks);
        _mergeGuideAttribute = new MergeGuideAttribute(hinted);
        _rootFeedbackPlayer = new EffectPlayer(
            new Effect(new Clip(FeedbackKey_Create, 0.3f).Scale(popped, 0, 1, Punch)),
            new Effect(new Clip(FeedbackKey_Crack, 0.35f).Rotate(body, 0, 7, Ease.Shake)));
        return Group(_floor, body).Having(_mergeGuideAttribute).Having(_rootFeedbackPlayer);
    }

    void ShowObject(ICell cell)
    {
        var (ice, isBubble) = (cell.GetCellLockState(), cell.CheckBubble());
        if (_cachedObjectData is { } row)
        {
            _icon.Sprite = Art(row.imgName);
            _energyBadge.Node.SetActive(row.energy_comsume);
            _freeBadge.Node.SetActive(!row.energy_comsume);
        }
        // The bubble is asked before the ice: 70 in a bubble, else 88 when free and 82 under ice.
        _icon.Sized(isBubble ? BubbleIconSize : ice == CellLockState.None ? IconSize : FrozenIconSize);
        _icon.Node.SetActive(ice != CellLockState.Lock2);

        // The two drawings of the outer ice alternate like the tiles.
        var (x, y) = cell.GetIndex();
        // Cell (2, 3) sums to 5, which is odd, and takes img_lock_2b; (2, 2) takes img_lock_2.
        _lock.Sprite = Art(ice != CellLockState.Lock2 ? "img_lock_1" : (x + y) % 2 == 0 ? "img_lock_2" : "img_lock_2b");
        _lock.Node.SetActive(ice != CellLockState.None);
        _frozenTile.SetActive(ice == CellLockState.Lock1);
        _padlock.SetActive(ice == CellLockState.None && !isBubble && cell.GetObjectLockState() == ObjectLockState.Lock);
    }

    static Sprite? Art(string name) => ResourceManager.Instance.GetSprite(Define.ATLAS_INGAME_OBJECT, name);

    static Node Tile(Sprite sprite) => Picture(sprite, BoardTiles.Side);

    /// <summary>
    /// Hands the node back, so that it can be listed and placed in the tree in one expression. A
    /// list can span layers: _generateEnable holds a floor tile and a badge, and one switch shows
    /// both.
    /// </summary>
    static Node In(List<Node> group, Node node)
    {
        group.Add(node);
        return node;
    }

    static Node Timer(string icon, Hue hue, out Slider slider)
    {
        slider = ProgressBar(TimerWidth, 15, hue).At(11, 0);
        return Group(slider, Picture(icon, 32).At(-28, 2)).At(0, -33);
    }
}
