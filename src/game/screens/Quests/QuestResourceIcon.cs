namespace Mosk.UI;

/// <summary>One object that a quest asks for, ticked when the player holds it, or one reward with its amount.</summary>
public sealed partial class QuestResourceIcon : Component
{
    Object_list? _objectData;

    public enum FeedbackType { GetQuestResource }

    /// <summary>
    /// Shows the wanted objects, hides the icons that are left over, and ticks those held. True when all are held; two of a kind
    /// need two objects.
    /// </summary>
    public static bool ShowWanted(IReadOnlyList<QuestResourceIcon> InIcons, List<Object_list> InWanted, List<Object_list> InHeld)
    {
        var unused = InHeld.ConvertAll(row => row.key);
        var matches = 0;
        for (var i = 0; i < InIcons.Count; i++)
        {
            if (i >= InWanted.Count)
            {
                InIcons[i].Disable();
                continue;
            }
            var isHeld = unused.Remove(InWanted[i].key);
            InIcons[i].Set(InWanted[i]);
            InIcons[i].SetComplete(isHeld);
            matches += isHeld ? 1 : 0;
        }
        return matches == InWanted.Count;
    }

    public void Set(RewardAttribute InReward)
    {
        var tables = TableManager.Instance;
        SetAmount(InReward.Quantity);
        if (tables.Get<Object_list>(InReward.ItemKey) is { } boardObject)
            Set(boardObject);
        else if (tables.Get<Packages>(InReward.ItemKey) is { } package)
            Set(package);
        else if (tables.Get<Items>(InReward.ItemKey) is { } item)
            Set(item);
        else
            Show(null, null);
    }

    public void Set(Object_list InObject) => Show(InObject, InObject.imgName.ToSprite(Define.ATLAS_INGAME_OBJECT));

    public void Set(Packages InPackage) => Show(null, InPackage.imgName.ToSprite(Define.ATLAS_INGAME_OBJECT));

    public void Set(Items InItem) => Show(null, InItem.imgName.ToSprite(Define.ATLAS_COMMON));

    public void Initialize()
    {
        Node.SetActive(true);
        SetComplete(false);
        RestoreAllFeedbacks();
    }

    public void SetAmount(int InAmount) => _amount.Text = InAmount.ToText();

    public void SetComplete(bool InComplete)
    {
        _bgComplete.SetActive(InComplete);
        _markComplete.SetActive(InComplete);
    }

    public void Disable()
    {
        _objectData = null;
        Node.SetActive(false);
    }

    /// <summary>The key of the board object shown; empty for an item or a package.</summary>
    public string GetObjectKey() => _objectData?.GetKey() ?? "";

    public Sprite? GetIconSprite() => _icon.Sprite;

    public void OnClick()
    {
        if (_objectData is not null)
            UIManager.Instance.ShowPopup<MergeChainPopup>(_objectData);
    }

    public void PlayFeedBack(FeedbackType InType)
    {
        if (InType == FeedbackType.GetQuestResource)
            _feedback_get_quest_resource.Play();
    }

    public void RestoreAllFeedbacks() => _feedback_get_quest_resource.Stop();

    void Show(Object_list? boardObject, Sprite? sprite)
    {
        (_objectData, _icon.Sprite) = (boardObject, sprite);
        Initialize();
    }
}
