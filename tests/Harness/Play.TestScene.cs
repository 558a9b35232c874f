using Drask.Common;

namespace Mosk.Harness;

// The developers' test scene, against the sandbox.
partial class Play
{
    public GrpcClientTest TestScene => Scene.Find<GrpcClientTest>()!;

    /// <summary>The test scene's popup while it is up.</summary>
    public SamplePopupMessage? SamplePopup => Scene.FindAll<SamplePopupMessage>(includeInactive: false).SingleOrDefault();

    /// <summary>Clicks a button of the test scene, and waits for the popup that answers it.</summary>
    public SamplePopupMessage Ask(string button)
    {
        Click(button);
        Until(() => SamplePopup is not null);
        Step();
        return SamplePopup!;
    }

    /// <summary>Enters the test scene's actions through one of its three logins.</summary>
    public void LogInToTestScene(string provider = "Guest", string account = "Continue as Robin Tester")
    {
        Log.Expect("AutoLoginByFirebase - Login required.");
        if (Texts.Contains("Tap to start"))
            Click("Tap to start");
        Until(() => Texts.Contains(provider));
        Step();
        Click(provider);
        if (provider != "Guest")
            AnswerSheet(account);
        Until(() => !Texts.Contains(provider));
        Step();
    }
}
