namespace Mosk.Ingame;

partial class IngameBoard
{
    readonly List<ObjectAttribute> _heldBubbles = [];

    /// <summary>Pops a bubble. Its price is the caller's business.</summary>
    public void CreateBubbleReward(Cell cell, BubblePopType type)
    {
        var key = type == BubblePopType.Pin ? Game_info.Of("bubble_gold").constant_value : cell.ObjectKey;
        RemoveObject(cell);
        cell.NewObjectAttribute(key);
        ShowInPlace(cell);
        _effects.Pop(PositionOf(cell));
        "pop_bubble".ToPlayAudio();
    }

    /// <summary>Keeps a bubble from expiring until it is released, for as long as an advert plays.</summary>
    public void HoldBubble(ObjectAttribute bubble) => _heldBubbles.Add(bubble);

    /// <summary>Ends the hold and answers the cell that the bubble is on by now, if it is still there.</summary>
    public Cell? ReleaseBubble(ObjectAttribute bubble)
    {
        _heldBubbles.Remove(bubble);
        return Array.Find(_cells, cell => cell.GetAttribute() == bubble);
    }

    bool MayExpire(ObjectAttribute bubble) =>
        !_heldBubbles.Contains(bubble) && CurrentTutorial?.HasOption(IngameTutorialAttribute.Option.BubbleUpdateBlock) != true;

    void ThrowBubble(string key, Cell source)
    {
        if (TableManager.Instance.Get<Object_list>(key) is null || FreeCellAround(source.X, source.Y) is not { } cell)
            return;

        cell.NewObjectAttribute(key);
        cell.ChangeBubble(true);
        cell.SetTimeStamp(GameManager.GetTime().AddSeconds(Game_info.Of("bubble_time").ToInt()));
        FlyIn(cell, PositionOf(source));
        "bubble_made".ToPlayAudio();

        if (PlayerData.Instance.ContainsUniqueEvent(Define.UNIQUE_EVENT_STAMP_KEY_BUBBLE_TUTORIAL))
            return;
        TutorialManager.Instance.Enter(TutorialManager.eTutorialType.Bubble, TutorialManager.Instance.GetBubbleTutorial());
        StoryManager.Instance.InvokeStoryGroup(Story.InvokeType.BubbleTutorial, "0", StoryManager.Start);
        PlayerData.Instance.AddUniqueEvent(Define.UNIQUE_EVENT_STAMP_KEY_BUBBLE_TUTORIAL);
    }
}
