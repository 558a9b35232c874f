namespace Mosk.UI;

/// <summary>One reward: its icon and its count.</summary>
/// <param name="size">The side of its square.</param>
/// <param name="framed">Whether it stands on a card of its own.</param>
/// <param name="counted">Whether the count is shown.</param>
public sealed class RewardItem(float size = 104, bool framed = true, bool counted = true) : Component
{
    public const string Address = "UI/UIElement/RewardItem";

    Picture _icon = null!;
    Label? _count;

    /// <summary>Shows a reward, or hides when its key is neither an item nor a board object.</summary>
    public void Set(RewardAttribute InAttribute)
    {
        var item = TableManager.Instance.Get<Items>(InAttribute.ItemKey);
        var boardObject = TableManager.Instance.Get<Object_list>(InAttribute.ItemKey);
        Node.SetActive(item is not null || boardObject is not null);
        _icon.Sprite = item?.imgName.ToSprite(Define.ATLAS_COMMON) ?? boardObject?.imgName.ToSprite(Define.ATLAS_INGAME_OBJECT);
        _count?.Text = InAttribute.Quantity.ToText();
    }

    protected override Node Build()
    {
        var view = (framed ? Card(radius: size * 0.18f) : Group()).Sized(size);
        view.With(_icon = Picture(size: size * (framed ? 0.7f : 0.86f)).At(0, size * 0.07f));
        if (counted)
        {
            var style = Theme.Outlined with { Size = Math.Max(20, size * 0.25f) };
            view.With(_count = Label(style).AtMost(size - 8).At(0, size * -0.3f));
        }
        return view;
    }
}
