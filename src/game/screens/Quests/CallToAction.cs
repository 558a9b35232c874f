namespace Mosk.UI;

/// <summary>The green button of something that is ready to be handed in. It throbs for as long as it is shown.</summary>
static class CallToAction
{
    const float Height = 42;

    public static Node Button(string key, Action onClick, float width)
    {
        // The throb has a node of its own, because the button's scale belongs to its press.
        var holder = Group(Kit.Button(Theme.Confirm, key, onClick, width, Height)).Sized(width, Height);
        var throb = new Clip("Throb", 1.3f) { Loops = true }.Scale(holder, 1, 1.07f, Ease.Pulse, end: 0.5f);
        return holder.Having(new ClipPlayer(throb) { PlaysOnEnable = true });
    }
}
