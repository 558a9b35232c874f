/*
 * Passes the object's key to four sections in turn and hides those with nothing to show. Build
 * places the same section instances that OnShow fills.
 */
namespace Mosk.UI;

/// <summary>Explains a board object: its chain, what it and its next level generate, and where it comes from.</summary>
public sealed class MergeChainPopup : SUIPanel
{
    readonly LevelContainer _levelContainer = new();
    readonly GeneratesContainer _generatesContainer = new();
    readonly NextLevelGeneratesContainer _nextLevelGeneratesContainer = new();
    readonly GeneratedByContainer _generatedByContainer = new();
    Label _txtTitle = null!;
    Object_list? _object;

    /// <summary>
    /// The order here is the order from top to bottom.
    /// </summary>
    ContainerBase[] Containers => [_levelContainer, _generatesContainer, _nextLevelGeneratesContainer, _generatedByContainer];

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        // The last row among the arguments counts. Without one, the title and sections stay as
        // they were.
        if (pArgv.OfType<Object_list>().LastOrDefault() is not { } row)
            return;
        _object = row;
        _txtTitle.Text = _object.object_name.ToLocalization();
        foreach (var container in Containers)
        {
            // Initialize must come first, because it sets the IsValidate read on the next line.
            container.Initialize(_object.GetKey());
            container.Node.SetActive(container.IsValidate);
        }
    }

    protected override Node Build()
    {
        var frame = Frame(null, BackPress).At(0, -20).Column(22, [.. Containers]);
        _txtTitle = frame.Title;
        return Popup(frame, closesAtOnce: true);
    }
}
