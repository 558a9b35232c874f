namespace Mosk.Sandbox;

partial class SandboxServer
{
    const int PassPhraseLength = 14;

    /// <summary>The game server's host and port, as its client wants them.</summary>
    public string GameEndpoint => new Uri(Origin).Authority;

    /// <summary>The pass phrase of the game server's framing.</summary>
    public string PassPhrase => Options.PassPhrase ?? Keys.Text("game/framing")[..PassPhraseLength];

    /// <summary>The password of <see cref="SandboxOptions.TestAccount"/>.</summary>
    public string TestAccountPassword => Options.TestAccount.Password ?? Keys.Text("game/test-account");

    /// <summary>The servers' time in Unix milliseconds.</summary>
    internal long UnixNow => Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
