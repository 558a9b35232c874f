namespace Mosk.Harness;

// PENDING(lead)
public sealed class TestHost;
