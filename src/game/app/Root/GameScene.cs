using Mosk.Ingame;

namespace Cindra;

/// <summary>The game's scene: its canvases, from back to front, and the objects that live for the whole run.</summary>
public static class GameScene
{
    /// <summary>Builds the scene in the current host and starts the game at its title.</summary>
    public static GameManager Build() => Build(GameManager.CreateMode);

    /// <param name="modes">A test of one layer plays with modes of its own.</param>
    internal static GameManager Build(Func<eGAME_MODE, GameModeBase?> modes)
    {
        var scene = Host.Current.Scene;
        BuildShell();

        // The game's own singletons. One that is drawn hangs in a canvas or a layer of the UIManager.
        scene.Add(new StoryManager());
        scene.Add(new TutorialManager());
        UIManager.Instance.GetCanvas(CanvasTag.eCanvasTag.Background).With(new Background(LobbyScenery.Load().Spots).Hidden());
        UIManager.Instance.GetLayer(UIManager.eUILayer.Panel).With(new TopMenu().Hidden());
        scene.Add(new AdManager());
        scene.Add(new Rehearsal());

        // Last, because creating the root enters the first mode.
        return scene.Add(new GameManager { ModeFactory = modes });
    }

    /// <summary>The framework's part of the scene: assets, sound, canvases, layers, curtain and loading overlay.</summary>
    static void BuildShell()
    {
        var scene = Host.Current.Scene;
        Addresses.Register(Host.Current.Assets);
        scene.Add(new ResourceManager());
        scene.Add(new AudioManager());
        scene.Add(new SceneDirector());
        scene.Add(new ComponentPoolManager());
        scene.Add(new RenderTextureManager());

        var curtain = new PartCurtain().Hidden();
        var loading = new LoadingOverlay().Hidden();
        var messages = Group().Named("Messages").Fill();

        Tagged(CanvasTag.eCanvasTag.Background, 0);
        var main = Tagged(CanvasTag.eCanvasTag.Main, 10)
            .With(Layer(UIManager.eUILayer.Panel), Layer(UIManager.eUILayer.Popup), curtain);
        Tagged(CanvasTag.eCanvasTag.Dynamic, 20);
        var cinematic = Tagged(CanvasTag.eCanvasTag.Cinematic, 30);

        // A message may hold up the server calls, so neither a tutorial, the intro nor the overlay may cover it.
        scene.AddCanvas("Overlay", 40).With(loading, messages, Layer(UIManager.eUILayer.VFX));

        scene.Add(new UIManager
        {
            rootCanvas = main,
            CinematicCanvas = cinematic,
            Curtain = curtain,
            loading = loading,
            messageLayer = messages,
            touchVfxTemplate = new Template(TouchVFX.BuildEffect),
        });
    }

    static Canvas Tagged(CanvasTag.eCanvasTag tag, int order) =>
        Host.Current.Scene.AddCanvas(tag.ToString(), order).Having(new CanvasTag { Tag = tag });

    static CanvasLayerTag Layer(UIManager.eUILayer layer) => new CanvasLayerTag { layer = layer }.Named(layer.ToString()).Fill();
}
