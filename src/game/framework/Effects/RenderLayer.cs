namespace Cindra;

public enum eRENDER_LAYER { Default, UI, RenderTexture }

/// <summary>Notes which camera a node is meant for. A node without it is on the default layer.</summary>
public sealed class RenderLayer : Component
{
    public eRENDER_LAYER Layer;
}
