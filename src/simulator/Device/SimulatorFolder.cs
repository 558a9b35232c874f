namespace Mosk.Simulator;

/// <summary>Where the stand-ins keep what a phone would keep outside the app's own data.</summary>
public static class SimulatorFolder
{
    public const string Name = "simulator";

    public static string PathOf(string name) => Path.Combine(Host.Current.DataFolder, Name, name);
}
