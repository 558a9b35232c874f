/*
 * Turns hooks and pointer events into lines of text that tests compare. Probes given the same list
 * leave one common sequence, which shows the order between nodes as well.
 */
namespace Mosk.Tests.Engine;

/// <summary>Writes its hooks and pointer events into a shared list.</summary>
sealed class Probe(string name, List<string> calls) : Component, IPressHandler, IClickHandler
{
    /// <summary>
    /// Updates are not written to the list, since their number depends on the frames stepped.
    /// </summary>
    public Action? Updating { get; init; }

    public void OnPointerDown(PointerEvent pointer) => calls.Add($"{name} down");
    public void OnPointerUp(PointerEvent pointer) => calls.Add($"{name} up");
    public void OnClick(PointerEvent pointer) => calls.Add($"{name} click");

    protected override void OnCreate() => calls.Add($"{name} create");
    protected override void OnEnable() => calls.Add($"{name} enable");
    protected override void OnDisable() => calls.Add($"{name} disable");
    protected override void OnDestroy() => calls.Add($"{name} destroy");
    protected override void OnUpdate() => Updating?.Invoke();
}
