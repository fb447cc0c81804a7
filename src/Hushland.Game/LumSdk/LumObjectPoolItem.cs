using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk;

/// <summary>The mark on a pooled object: whether it is lent out, and what to tell when it comes back.</summary>
public class LumObjectPoolItem : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public bool isUsing;

    /// <summary>Raised when the object is given back.</summary>
    public UIEvent onGiveBack = new();

    /// <summary>The pool that made the object; it takes the object back in <see cref="ReturnToPool"/>.</summary>
    public LumObjectPoolManager? manager;
#pragma warning restore IDE1006

    /// <summary>Marks the object free and raises <see cref="onGiveBack"/>.</summary>
    public void GiveBack()
    {
        isUsing = false;
        onGiveBack.Invoke(_giveBackFault ??= e => Log.Exception(e, $"{this} give back"));
    }

    // Made once: an effect is given back every time it has played.
    private Action<Exception>? _giveBackFault;

    /// <summary>For an object done with itself (an effect that has played): back to its pool, or destroyed when it has none.</summary>
    public void ReturnToPool()
    {
        if (manager.IsAlive())
        {
            manager!.GiveBackObject(GameObject);
            return;
        }
        Destroy(GameObject);
    }
}
