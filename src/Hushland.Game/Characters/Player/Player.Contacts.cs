/*
 * Turns the player's touches into pick-ups and deliveries, with the box flag as the state between
 * them. While it is false, touching a Box with a live item sets it and stores the item's type.
 * While it is true, touching WinArea, as trigger or solid collision, calls Deliver, which hands in
 * that type and clears the flag.
 */
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsAlivePlayer)
        {
            return;
        }
        var o = other.GameObject;
        if (o.Name.Contains("GreenBoss", StringComparison.Ordinal))
        {
            AudioManager.instance?.Play("GreenWarning");
        }
        if (box)
        {
            if (o.Name == "WinArea")
            {
                Deliver();
            }
            // Leaving here while carrying keeps a second box from overwriting typeMission.
            return;
        }
        if (!o.CompareTag("Box"))
        {
            return;
        }
        RequestEmotion(BoxEmotions);
        if (o.GetComponent<BoxScript>() is { IsAlive: true } item)
        {
            AudioManager.instance?.Play("Pick");
            item.Hide();
            box = true;
            typeMission = item.type;
            if (boxSpriteRenderer is not null)
            {
                boxSpriteRenderer.Sprite = Engine.Resources.LoadSprite(MissionPictures.Of(item.type));
            }
            ShowCarried(!hide);
        }
        // Reached for a Box without a live item too, so it disappears with nothing picked up.
        o.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!IsAlivePlayer)
        {
            return;
        }
        var o = collision.GameObject;
        if (box && o.Name == "WinArea")
        {
            PlayWinEmotion();
            Deliver();
        }
        else if (!box && o.CompareTag("Wall"))
        {
            var away = GameManager.Flat(o.Transform.Position) - GameManager.Flat(Transform.Position);
            Body?.AddForce(away.LengthSquared() > 0 ? Vector2.Normalize(away) : Vector2.Zero);
        }
    }

    private void Deliver()
    {
        GameManager.Instance?.AddMission(typeMission, -1);
        ShowCarried(false);
        // Once cleared, another WinArea contact can't hand in the same box twice.
        box = false;
    }
}
