namespace Cindra;

public enum ePANEL_TYPE { None }

/// <summary>Describes a panel class to tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SUIPanelAttribute : Attribute
{
    public bool isPopup;
    public Type? PanelType;
}

/// <summary>Marks a node as a panel's description.</summary>
public sealed class SUIPanelInfo : Component;

/// <summary>Marks a node as one that a panel tweens.</summary>
public sealed class SUITween : Component;

/// <summary>An empty panel to wait on. The game itself waits behind <see cref="UIManager.ShowLoading"/>.</summary>
public sealed class Loading : SUIPanel;
