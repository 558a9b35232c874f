/*
 * Lists the ways to damage a data folder, as named actions that run only when Apply is called.
 * Most combine a target's file pattern with a kind of harm: Spoil finds the files, Harmed computes
 * their new bytes, and a null result deletes them. The last one changes no file but occupies the
 * sandbox's port until its listener is disposed.
 */
using System.IO.Enumeration;
using System.Net;
using System.Net.Sockets;

namespace Mosk.Dev;

/// <summary>One thing that can befall a data folder between two runs.</summary>
/// <param name="Apply">Takes the folder, and may return something that must last for the run.</param>
sealed record Damage(string Name, Func<string, IDisposable?> Apply)
{
    static readonly (string Name, string Pattern)[] Targets =
    [
        ("local store", "local.db"),
        ("local journal", "local.db-wal"),
        ("master files", "*/*_*"),
        ("sandbox folder", "sandbox/*"),
        ("sandbox database", "sandbox/sandbox.db"),
        ("sandbox journal", "sandbox/sandbox.db-wal"),
        ("sandbox certificate", "sandbox/roots.pem"),
        ("sandbox certificate key", "sandbox/certificate.key"),
        ("sandbox secret", "sandbox/secret.key"),
        ("sandbox port", "sandbox/port"),
        ("phone credentials", "simulator/credentials"),
        ("phone sessions", "simulator/auth-sessions"),
        ("phone key", "simulator/protection.key"),
        ("phone id", "simulator/device-id"),
        ("cache index", "Varo/Http/metadata.json"),
        ("cache entries", "Varo/Http/?"),
        ("start-up profile", "startup.jit"),
    ];

    enum Harm { Lost, Garbage, Truncated, Holed }

    /// <summary>
    /// Spoil returns null whenever it returns, so the ?? below runs its second call too: the
    /// journal is deleted first, then the store is harmed.
    /// </summary>
    public static IEnumerable<Damage> All => Targets
        .SelectMany(target => Enum.GetValues<Harm>().Select(harm =>
            new Damage($"{target.Name}, {harm}", folder => Spoil(folder, target.Pattern, harm))))
        .Concat(Enum.GetValues<Harm>().Select(harm => new Damage($"local store without its journal, {harm}", folder =>
            Spoil(folder, "local.db-wal", Harm.Lost) ?? Spoil(folder, "local.db", harm))))
        .Concat(Enum.GetValues<Harm>().Select(harm => new Damage($"local record, {harm}", folder =>
        {
            StoredGame.Harm(folder, bytes => Harmed(bytes, harm));
            return null;
        })))
        .Append(new("sandbox port, Busy", OccupyPort));

    static IDisposable? Spoil(string folder, string pattern, Harm harm)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => FileSystemName.MatchesSimpleExpression(pattern, Path.GetRelativePath(folder, file))).ToList();
        // Without this, a file that moved or was renamed would turn the damage into a start on
        // good files.
        if (files.Count == 0)
            throw new PlayFailure($"The data folder has no {pattern}.");

        foreach (var file in files)
        {
            if (Harmed(File.ReadAllBytes(file), harm) is { } bytes)
                File.WriteAllBytes(file, bytes);
            else
                File.Delete(file);
        }
        return null;
    }

    /// <returns>Null for what is lost.</returns>
    static byte[]? Harmed(byte[] bytes, Harm harm)
    {
        // For 100 bytes, half is 50: Truncated keeps bytes 0 to 49, Holed overwrites 50 to 74, and
        // Garbage overwrites all 100. Holed leaves fewer than four bytes as they are, since half /
        // 2 is then 0.
        var half = bytes.Length / 2;
        // The fixed seed gives the same garbage on each run, so a failure can be repeated. The
        // array is changed in place.
        if (harm is Harm.Garbage or Harm.Holed)
            new Random(1).NextBytes(harm == Harm.Holed ? bytes.AsSpan(half, half / 2) : bytes);
        return harm switch
        {
            Harm.Lost => null,
            Harm.Truncated => bytes[..half],
            _ => bytes,
        };
    }

    static TcpListener OccupyPort(string folder)
    {
        // Takes the port number that the sandbox stored in its folder, so that file must exist and
        // hold a number.
        var squatter = new TcpListener(IPAddress.Loopback, int.Parse(File.ReadAllText(Path.Combine(folder, "sandbox", "port"))));
        squatter.Start();
        return squatter;
    }
}
