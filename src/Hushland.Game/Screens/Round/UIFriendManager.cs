/*
 * Keeps the friends' counters and passes deliveries and catches on to them by friend id. InitData
 * builds the list through TakeCounter; UpdateFriend and ClearFriend look the counter up in it and
 * do nothing for an unknown id. Clear only switches the children off, which is what frees them for
 * reuse, so it belongs before a new InitData: counters still active are passed over and stay on
 * show.
 */
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Round;

/// <summary>The row of friend counters: reuses the inactive ones it has and makes more from the counter template.</summary>
public sealed class UIFriendManager : Behaviour
{
#pragma warning disable IDE1006 // the HUD's field names
    public List<UIFriend> UIFriends = new();
    public List<CFriendObj> FriendsList = new();
#pragma warning restore IDE1006

    public void InitData(List<CFriendObj> friends)
    {
        UIFriends.Clear();
        foreach (var record in friends)
        {
            var counter = TakeCounter();
            if (counter is null)
            {
                continue;
            }
            counter.InitStatusFriend(record);
            UIFriends.Add(counter);
        }
    }

    public void UpdateFriend(int id) => Find(id)?.AddItem();

    public void ClearFriend(int id) => Find(id)?.ClearFriend();

    public void Clear()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    private UIFriend? Find(int id) => UIFriends.Find(f => f.cFriendObj.id == id);

    private UIFriend? TakeCounter()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf && child.GetComponent<UIFriend>() is { } spare)
            {
                // Switched on at once, so the next search passes it over: with two spare counters
                // and three friends, the third friend gets a new one.
                child.SetActive(true);
                return spare;
            }
        }
        if (!Engine.Resources.HasTemplate(UIFriend.TemplatePath))
        {
            Log.Error($"UIFriendManager: no template at '{UIFriend.TemplatePath}'");
            return null;
        }
        return Instantiate(UIFriend.TemplatePath, Transform).GetComponent<UIFriend>();
    }
}
