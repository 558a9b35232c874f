using System.Globalization;

namespace Mosk.UI;

/// <summary>One counter of the top bar: a number that counts up to its value, and the icon that rewards fly into.</summary>
public class TopMenuContentBase : Component
{
    const int FewestIcons = 3, MostIcons = 10;
    const float CountSeconds = 0.5f, BurstRange = 50, BurstStep = 10;

    readonly Label? _textValue;
    readonly Node _iconRect;
    readonly EffectPlayer _getFeedback;
    string _itemKey = "", _itemSpriteName = "";
    int _lastUpdatedValue, _flights;
    Tween? _changeValueTween;

    public TopMenuContentBase(Label? text, Node icon, string arrivalSound)
    {
        (_textValue, _iconRect) = (text, icon);
        _getFeedback = icon.Add(new EffectPlayer(new Effect(
            new Clip("Get", 0.22f).Scale(icon, 1.28f, 1).Marker(0, () => arrivalSound.ToPlayAudio()))));
    }

    /// <summary>True from the start of a reward's flight until its last icon has landed.</summary>
    public bool IsAwaitingIcons => _flights > 0;

    protected virtual int LiveValue => PlayerData.Instance.GetInventory().GetCount(_itemKey);

    /// <summary>Ties the counter to an item and shows its value at once.</summary>
    public void Initialize(string InItemKey)
    {
        (_itemKey, _itemSpriteName) = (InItemKey, TableManager.Instance.Require<Items>(InItemKey).imgName);
        SetValue(LiveValue);
    }

    /// <summary>The value that the counter shows, or is counting to.</summary>
    public int GetLastUpdatedValue() => _lastUpdatedValue;

    public void SetValue(int InValue)
    {
        _changeValueTween?.Kill();
        Display(_lastUpdatedValue = InValue);
    }

    /// <summary>Counts from the last value to the player's.</summary>
    public void ChangeValue()
    {
        var from = _lastUpdatedValue;
        _lastUpdatedValue = LiveValue;
        var to = CountTarget(from, _lastUpdatedValue);
        _changeValueTween?.Kill();
        _changeValueTween = new Tween(Node, CountSeconds, null, share => Display((int)Math.Round(double.Lerp(from, to, share))))
            .Then(OnCounted);
    }

    /// <summary>Catches up with a value that changed unannounced, unless icons are bringing it.</summary>
    public void Follow()
    {
        if (!IsAwaitingIcons && _lastUpdatedValue != LiveValue)
            ChangeValue();
    }

    public virtual void PlayAnimation(Vector2 InStart, int InAmount) => Fly(InStart, InAmount, null);

    public void PlayGetFeedback() => _getFeedback.Play();

    protected virtual void Display(int value) => _textValue?.Text = Format(value);

    protected virtual string Format(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    protected virtual int CountTarget(int from, int to) => to;

    protected virtual void OnCounted() { }

    /// <summary>The number starts to count when the first icon lands.</summary>
    protected void Fly(Vector2 start, int amount, Action? lastLanded)
    {
        if (GameManager.Instance.CurrentMode?.GetRewardVFXPool() is not { } pool)
            return;

        _flights++;
        var count = Math.Clamp(amount, FewestIcons, MostIcons);
        var sprite = _itemSpriteName.ToSprite(Define.ATLAS_COMMON);
        for (var i = 0; i < count; i++)
        {
            var icon = pool.Get<VfxReward>();
            icon.Reset();
            icon.Node.SetActive(true);
            icon.SetIcon(sprite).SetCompleteEvent(PlayGetFeedback);
            if (i == 0)
                icon.SetCompleteEvent(ChangeValue);
            if (i == count - 1)
                icon.SetCompleteEvent(() => _flights--).SetCompleteEvent(lastLanded);
            icon.Play(start, BurstRange, _iconRect.WorldRect.Center, BurstStep * i);
        }
    }
}
