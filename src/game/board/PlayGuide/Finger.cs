namespace Mosk.Ingame;

/// <summary>The tapping hand of the hints. Its node stands where the fingertip points.</summary>
static class Finger
{
    public const string Address = "UI/UIElement/Finger";

    const float Tilt = 24;

    public static Node Build()
    {
        var hand = Picture("ui/finger", 96).At(10, -44);
        var tap = new Clip("Tap", 0.8f) { Loops = true }.Move(hand, default, new Vector2(0, -20), Ease.Pulse);
        return Group(hand).Rotated(Tilt).Having(new ClipPlayer(tap) { PlaysOnEnable = true });
    }

    /// <summary>Near the bottom of the screen there is no room for the hand below, so it reaches in from above.</summary>
    public static void PointAt(Node finger, Vector2 world)
    {
        finger.WorldPosition = world;
        finger.Rotation = world.Y < 100 - Scene.Size.Y / 2 ? 180 + Tilt : Tilt;
    }
}
