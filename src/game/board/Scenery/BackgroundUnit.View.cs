/*
 * Builds the node tree of one background from its stage data: painting, props, snow and petals.
 * For each prop, BuildProp looks up its pictures by role, lets one of three methods write the
 * motion into a clip, and lays a tap area over it. The clips go into the shared _animation player
 * and the tap areas into the list from which OnRandomPlay picks. A tap or a random pick thus takes
 * the same path, through PlayAnimation, which starts the clip by name.
 */
namespace Mosk;

partial class BackgroundUnit
{
    /// <summary>
    /// Begins and ends at 0, so whatever it drives is back at rest when the clip is over.
    /// </summary>
    static readonly Curve ThereAndBack = Ease.Through((0, 0), (0.3f, 1), (0.65f, 1), (1, 0));
    static readonly Curve Flicker =
        Ease.Through((0, 0), (0.2f, 0.8f), (0.35f, 0.3f), (0.6f, 1), (0.75f, 0.2f), (0.85f, 0.5f), (1, 0));

    readonly BackgroundAudioPlayer _audio = new();

    /// <summary>
    /// Painting is assigned while the tree is being built, so it is null before that.
    /// </summary>
    protected override Node Build() => Group(
        Painting = Picture(stage.Picture),
        Group([.. stage.Props.Select(BuildProp)]).Named("Container").Having(_animation).Having(_audio),
        Weather("ui/snowflake", stage.Snow, size: (7, 19), drift: (255, 280)),
        Weather("ui/petal", stage.Petals, size: (13, 24), drift: (275, 315))).Fill();

    Node BuildProp(LobbyScenery.Prop prop)
    {
        // Roles serve as keys: a repeated role throws here, and a prop that lacks a part its type
        // needs fails at the lookups below.
        var parts = prop.Parts.ToDictionary(
            part => part.Role,
            part => Picture(part.Sprite).Sized(part.Width, part.Height).At(part.X, part.Y).Faded(part.Opacity).Node);
        var view = Group([.. parts.Values]);
        // The name comes from the type, and PlayAnimation finds the clip by it, so two props of
        // one type on a stage would share a name.
        var clip = _animation.Add(new Clip(prop.Type.ToString(), prop.Duration));
        var sound = prop.Type switch
        {
            InteractionType.Door => SwingDoor(clip, parts["left"], parts["right"], prop.Frozen),
            InteractionType.Valve => TurnValve(clip, parts["wheel"], parts["steam"], prop.Frozen),
            _ => FlareLight(clip, parts["glow"], parts["flame"], prop.Frozen),
        };
        // The sound hangs on the clip, so it comes with the motion however that was started.
        clip.Marker(0.02f, () => _audio.PlaySound(sound));

        var player = new BackgroundAnimationPlayer(clip, prop.Type, prop.Duration);
        _backgroundAnimationPlayers.Add(player);
        return view.With(player.Named(clip.Name).Sized(prop.Tap.Width, prop.Tap.Height).At(prop.Tap.X, prop.Tap.Y));
    }

    // Each of these three writes its prop's motion into the clip, and answers the sound that goes with it.
    static string SwingDoor(Clip clip, Node left, Node right, bool isFrozen)
    {
        // Each leaf keeps its outer edge in place, so narrowing it looks like turning on a hinge.
        Hinge(left, Anchor.Left);
        Hinge(right, Anchor.Right);
        // At 1 a free leaf narrows to 1 - 0.85 = 0.15 of its width and a frozen one to 0.9. Abs
        // keeps a negative curve value from widening the leaves.
        clip.Track(
            open => left.Scale = right.Scale = new Vector2(1 - MathF.Abs(open) * (isFrozen ? 0.1f : 0.85f), 1),
            isFrozen ? Ease.Shake : ThereAndBack);
        return "prop_door";
    }

    static string TurnValve(Clip clip, Node wheel, Node steam, bool isFrozen)
    {
        // A frozen wheel only jerks, and its steam keeps the look given by the stage data.
        if (isFrozen)
        {
            clip.Rotate(wheel, 0, 12, Ease.Shake);
        }
        else
        {
            // The wheel makes one full turn, and the steam joins in from 0.3 on.
            clip.Rotate(wheel, 0, -360, Ease.InOutCubic)
                .Move(steam, default, new(0, 70), start: 0.3f)
                .Scale(steam, 0.4f, 1.3f, start: 0.3f)
                .Fade(steam, 0, 1, Ease.Pulse, start: 0.3f);
        }
        return "prop_valve";
    }

    static string FlareLight(Clip clip, Node glow, Node flame, bool isFrozen)
    {
        Hinge(flame, Anchor.Bottom);
        if (isFrozen)
        {
            clip.Fade(flame, 0, 0.8f, Flicker).Scale(flame, 0.3f, 0.7f, Flicker).Fade(glow, 0, 0.35f, Flicker);
        }
        else
        {
            clip.Scale(flame, 1, 1.35f, ThereAndBack).Scale(glow, 1, 1.9f, ThereAndBack);
            // The steady burning has its own looping player, so PlayAnimation neither stops nor
            // finishes it. It rotates the flame and fades the glow while the tap's clip only
            // scales them, so the two do not write the same property.
            var burn = new Clip("Burn", 1.7f) { Loops = true }.Rotate(flame, -4, 5, Flicker).Fade(glow, glow.Opacity, 1, Flicker);
            flame.Add(new ClipPlayer(burn) { PlaysOnEnable = true });
        }
        return "prop_light";
    }

    /// <summary>Makes a part scale and turn about one of its edges, without moving it.</summary>
    static void Hinge(Node part, Vector2 edge)
    {
        // The position refers to the pivot, so it is shifted by the distance from centre to edge
        // as the pivot moves there; otherwise the part would jump by half its size. This expects a
        // centred pivot, and a second call would shift the part again.
        part.Box.AnchoredPosition += (edge - Anchor.Center) * part.Box.Size;
        part.Pivot(edge);
    }

    // Flakes appear anywhere and melt in the air, so the sky is full within moments of entering.
    static Particles Weather(string art, float perSecond, (float, float) size, (float, float) drift) =>
        new Particles(new ParticleStyle(Host.Current.Assets.Sprite(art))
        {
            Burst = (int)(perSecond * 2),
            Rate = perSecond,
            Life = (3, 6),
            Size = size,
            Speed = (35, 85),
            Direction = drift,
            Spin = (-90, 90),
            FadeIn = 0.15f,
        })
        { PlaysOnEnable = true }.Fill();
}
