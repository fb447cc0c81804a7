using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Monetisation;

/// <summary>Every frame, gives every text in the world (names over heads, labels) the one look <see cref="m_curMesh"/>, also texts made since.</summary>
public sealed class SetAllText : Behaviour
{
#pragma warning disable IDE1006 // the component's field names
    public TextMeshFont? m_curMesh;
    public TextMesh[] m_allTextMesh = [];
#pragma warning restore IDE1006

    protected override void Update()
    {
        if (m_curMesh is null)
        {
            return;
        }
        m_allTextMesh = [.. Engine.FindObjectsOfType<TextMesh>()];
        foreach (var text in m_allTextMesh)
        {
            text.Bold = m_curMesh.Bold;
            text.Outline = m_curMesh.Outline;
        }
    }
}
