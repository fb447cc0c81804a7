namespace Hushland.Game.Data;

/// <summary>Identity of a disguise box.</summary>
public sealed class ID_BoxObject
{
    public BoxType boxType;

    /// <summary>Advertisement views after which an advertisement-unlocked box opens.</summary>
    public int value;

    /// <summary>The box's key: resource name of its icon under "SkinBox/".</summary>
    public string name = string.Empty;

    /// <summary>Display name.</summary>
    public string nameType = string.Empty;

    /// <summary>The hiding-animation flag the player character raises while hidden in this box.</summary>
    public string nameVariable = string.Empty;
}
