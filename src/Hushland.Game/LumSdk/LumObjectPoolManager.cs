using System.Numerics;
using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>
/// A pool of copies of one template: it lends free copies out, makes a new one when all are lent, and
/// parks returned ones inactive under itself at <see cref="hidePosition"/>. Before its first frame it
/// makes <see cref="amountFirst"/> parked copies.
/// </summary>
public class LumObjectPoolManager : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Template? prefab;
    public List<LumObjectPoolItem>? pool = new();
    public Vector3 hidePosition;
    public int amountFirst;

    /// <summary>Appended to the name of the next copy made.</summary>
    public int count = 1;
#pragma warning restore IDE1006

    /// <summary>A free copy, marked lent (parked copies come back inactive, new ones active); null without a template.</summary>
    public GameObject? BorrowObject()
    {
        pool ??= new List<LumObjectPoolItem>();
        // Copies the game destroyed while lent (a scene went with them) are forgotten.
        pool.RemoveAll(static item => !item.IsAlive());
        foreach (var item in pool)
        {
            if (!item.isUsing)
            {
                item.isUsing = true;
                return item.GameObject;
            }
        }
        var made = CreateObject();
        if (made is null)
        {
            return null;
        }
        made.GetComponent<LumObjectPoolItem>()!.isUsing = true;
        return made;
    }

    /// <summary>As <see cref="BorrowObject()"/>, giving the copy's component of type T.</summary>
    public T? BorrowObject<T>() where T : class => BorrowObject()?.GetComponent<T>();

    /// <summary>Takes a copy back: free, told, switched off, parked under the pool at <see cref="hidePosition"/>, unturned, scale 1.</summary>
    public void GiveBackObject(GameObject obj)
    {
        if (!obj.IsAlive() || obj.GetComponent<LumObjectPoolItem>() is not { } item)
        {
            return;
        }
        item.GiveBack();
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, worldPositionStays: true);
        obj.Transform.LocalPosition = hidePosition;
        obj.Transform.LocalRotation = 0f;
        obj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Takes back every copy that is lent out.</summary>
    public void GiveBackAll()
    {
        if (pool is null)
        {
            return;
        }
        foreach (var item in pool.ToArray())
        {
            if (item.IsAlive() && item.isUsing)
            {
                GiveBackObject(item.GameObject);
            }
        }
    }

    /// <summary>A new copy under the pool at <see cref="hidePosition"/>, named with the running count, free; null without a template.</summary>
    public GameObject? CreateObject()
    {
        if (prefab is null)
        {
            Log.Error($"{Name}: the pool has no template to make copies of");
            return null;
        }
        var made = Engine.Resources.Instantiate(prefab, Transform);
        made.Name += count;
        count++;
        made.Transform.LocalPosition = hidePosition;
        made.Transform.LocalScale = Vector3.One;
        var item = made.GetComponent<LumObjectPoolItem>() ?? made.AddComponent<LumObjectPoolItem>();
        item.isUsing = false;
        item.manager = this;
        (pool ??= new List<LumObjectPoolItem>()).Add(item);
        return made;
    }

    protected override void Start()
    {
        if (pool is null)
        {
            pool = new List<LumObjectPoolItem>();
            return;
        }
        while (pool.Count < amountFirst && prefab is not null)
        {
            CreateObject()?.SetActive(false);
        }
    }
}
