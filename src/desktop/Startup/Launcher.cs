using System.Runtime;

namespace Mosk.Desktop;

/// <summary>One run of the program, from the command line's options to the closing of the window.</summary>
static class Launcher
{
    public static void Run(string? dataDir, string? configFile, StartScene scene)
    {
        var settings = Settings.Load(configFile);

        // The test scene logs out and deletes accounts, which must not befall the player's own.
        if (scene == StartScene.Dev)
            dataDir ??= Path.Combine(DataFolder.DefaultPath, "devscene");
        using var folder = new DataFolder(dataDir);

        // The machine code made ahead leaves a start thousands of methods to compile, most of them the framework's generic code
        // (its async methods, collections and JSON). The runtime notes what it compiled, and the next start compiles it on
        // another core before it is asked for. A profile that it cannot use is passed over.
        ProfileOptimization.SetProfileRoot(folder.FullPath);
        ProfileOptimization.StartProfile(DataFolder.StartupProfileName);
        using var window = new GameWindow(settings.Window);
        if (scene == StartScene.Game)
            window.ShowLaunchPicture(Path.Combine(AppContext.BaseDirectory, "content", "art", "launch.jpg"));
        Play(window, folder, settings, scene);
    }

    // A method of its own, so that the launch picture does not wait for the libraries named here to be loaded.
    static void Play(GameWindow window, DataFolder folder, Settings settings, StartScene scene)
    {
        NativeHeap.Limit();
        using var log = new FileLog(folder.FullPath);
        using var sound = SoundDevice.Open();
        using var host = OpenHost(new HostOptions
        {
            DataFolder = folder.FullPath,
            Log = log,
            Audio = sound,
            App = new AppInfo { Identifier = Wiring.AppIdentifier },
        });
        Log.Info($"Mosk {host.App.Version} on {host.App.OperatingSystem}; drawing with {window.Renderer}; " +
            $"sound {(sound is null ? "off" : "on")}.");
        try
        {
            window.Attach(host);
            Wiring.Boot(host, settings, scene);
            window.Run();
        }
        catch (Exception exception) when (exception is not StartupException)
        {
            // Caught, so that the host still quits in order and saves what is pending.
            Log.Error(exception);
            throw new StartupException($"{exception.Message} The log in {folder.FullPath} tells more.");
        }
        Log.Info("The window was closed.");
    }

    static Host OpenHost(HostOptions options)
    {
        try
        {
            return new Host(options);
        }
        catch (StorageException problem)
        {
            var file = Path.Combine(options.DataFolder, LocalDatabase.FileName);
            throw new StartupException(
                $"Cannot open the saved game {file} ({problem.Message.TrimEnd('.')}). It was left as it is. " +
                $"If it is damaged, move it away together with any {LocalDatabase.FileName}-wal: the game then goes on from " +
                "the server's copy, or from a backup that you put in its place.");
        }
    }
}
