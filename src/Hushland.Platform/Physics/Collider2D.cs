using Hushland.Platform.Core;

namespace Hushland.Platform.Physics;

/// <summary>Base of every 2D collider. Shapes, bodies and contacts are provided by the physics world.</summary>
public abstract class Collider2D : Component
{
    private bool _enabled = true;
    private bool _isTrigger;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }
            _isTrigger = value;
            OnShapeChanged();
        }
    }

    /// <summary>A disabled collider takes part in no contact or query; disabling it ends its contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Called when a property that changes the fixture changes.</summary>
    protected virtual void OnShapeChanged()
    {
    }

    protected virtual void OnEnabledChanged()
    {
    }
}
