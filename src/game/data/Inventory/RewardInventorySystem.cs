namespace Mosk.System;

/// <summary>The objects and packages that were received but not yet placed, oldest first. Its callers reserve the save.</summary>
public sealed class RewardInventorySystem
{
    Attribute _attribute = new();

    public void ImportAttribute(Attribute InAttribute) => _attribute = InAttribute;

    public Attribute ExportAttribute() => _attribute;

    public void Add(string InKey) => _attribute.items.Add(InKey);

    public void RemoveFirst() => _attribute.items.RemoveAt(0);

    public sealed class Attribute
    {
        public List<string> items = [];
    }
}
