namespace Mosk.Simulator;

/// <summary>Where the stand-ins keep what a phone would keep outside the app's own data.</summary>
static class SimulatorFolder
{
    public static string PathOf(string name) => Path.Combine(Host.Current.DataFolder, "simulator", name);
}
