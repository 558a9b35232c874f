namespace Mosk.Engine;

/// <summary>The everyday tweens. Each starts from the value that the node has now.</summary>
public static class Motions
{
    extension(IElement element)
    {
        public Tween Animate(float from, float to, float seconds, Action<float> apply, Curve? curve = null) =>
            new(element.Node, seconds, curve, t => apply(float.Lerp(from, to, t)));

        public Tween Animate(Vector2 from, Vector2 to, float seconds, Action<Vector2> apply, Curve? curve = null) =>
            new(element.Node, seconds, curve, t => apply(Vector2.Lerp(from, to, t)));

        /// <summary>Moves to a position in the parent.</summary>
        public Tween MoveTo(Vector2 target, float seconds, Curve? curve = null) =>
            element.Animate(element.Node.Position, target, seconds, value => element.Node.Position = value, curve);

        /// <summary>Moves to a position in the parent at so many units a second.</summary>
        public Tween MoveAtSpeed(Vector2 target, float speed, Curve? curve = null) =>
            element.MoveTo(target, Vector2.Distance(element.Node.Position, target) / speed, curve);

        public Tween MoveToWorld(Vector2 target, float seconds, Curve? curve = null) =>
            element.Animate(element.Node.WorldPosition, target, seconds, value => element.Node.WorldPosition = value, curve);

        public Tween MoveToAnchored(Vector2 target, float seconds, Curve? curve = null) => element.Animate(
            element.Node.Box.AnchoredPosition, target, seconds, value => element.Node.Box.AnchoredPosition = value, curve);

        public Tween ScaleTo(float target, float seconds, Curve? curve = null) =>
            element.ScaleTo(new Vector2(target), seconds, curve);

        public Tween ScaleTo(Vector2 target, float seconds, Curve? curve = null) =>
            element.Animate(element.Node.Scale, target, seconds, value => element.Node.Scale = value, curve);

        public Tween FadeTo(float opacity, float seconds, Curve? curve = null) =>
            element.Animate(element.Node.Opacity, opacity, seconds, value => element.Node.Opacity = value, curve);

        /// <summary>Kills every tween that is playing on the node.</summary>
        public void KillTweens() => element.Node.Tweens.ForEach(static tween => tween.Kill());
    }
}
