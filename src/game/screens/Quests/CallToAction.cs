namespace Mosk.UI;

/// <summary>The green button of something that is ready to be handed in. It throbs for as long as it is shown.</summary>
static class CallToAction
{
    public static Node Button(string key, Action onClick, float width, float height = 42)
    {
        // The throb has a node of its own, because the button's scale belongs to its press.
        var holder = Group(Kit.Button(Theme.Confirm, key, onClick, width, height)).Sized(width, height);
        var throb = new Clip("Throb", 1.3f) { Loops = true }.Scale(holder, 1, 1.07f, Ease.Pulse, end: 0.5f);
        return holder.Having(new ClipPlayer(throb) { PlaysOnEnable = true });
    }

    /// <summary>What stands in its place until then: grey, and deaf to the pointer.</summary>
    public static Node Waiting(string key, float width, float height)
    {
        var button = Kit.Button(Theme.Confirm, key, onClick: null, width, height);
        button.SetEnable(false);
        return button;
    }
}
