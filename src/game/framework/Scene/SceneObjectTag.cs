namespace Cindra;

/// <summary>Makes its node findable by a name. Of two with one name, the newer wins.</summary>
public sealed class SceneObjectTag(string name) : Component
{
    public string Name => name;

    static Registry _dictionary => Host.Current.State<Registry>();

    public static Node? Get(string InName) => _dictionary.GetValueOrDefault(InName);

    protected override void OnCreate() => _dictionary[Name] = Node;

    protected override void OnDestroy() => _dictionary.Remove(Name);

    sealed class Registry : Dictionary<string, Node>;
}
