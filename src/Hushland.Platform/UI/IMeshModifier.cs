namespace Hushland.Platform.UI;

/// <summary>
/// A component beside an <see cref="Image"/> that reshapes or recolours its mesh each time it is built
/// (see <see cref="Image.BuildMesh"/>): the renderer draws the modified mesh instead of the plain quad.
/// </summary>
public interface IMeshModifier
{
    /// <summary>False while the modifier should leave the mesh alone (disabled, inactive).</summary>
    bool IsActiveModifier { get; }

    void ModifyMesh(List<UIVertex> vertices);
}
