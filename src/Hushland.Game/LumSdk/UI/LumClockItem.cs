using System.Globalization;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>One flip digit: the shown digit, and the previous and next ones the flip animation turns between.</summary>
public class LumClockItem : Behaviour
{
    public Label? txt1;
    public Label? txt2;
    public Label? txt3;
    public Animator? anim;
    public float animSpeed = 1f;
    public int number;

    public void SetText(int number)
    {
        this.number = number;
        if (txt1 is not null)
        {
            txt1.Text = Digit(number);
            txt1.GameObject.SetActive(true);
        }
        txt2?.GameObject.SetActive(false);
        txt3?.GameObject.SetActive(false);
    }

    /// <summary>Flips to <paramref name="number"/>; nothing when it is already shown.</summary>
    public void StartAminText(int number)
    {
        if (number == this.number)
        {
            return;
        }
        this.number = number;
        if (txt2 is not null)
        {
            txt2.Text = txt1?.Text ?? string.Empty;
        }
        if (txt3 is not null)
        {
            txt3.Text = Digit(number);
        }
        if (txt1 is not null)
        {
            txt1.Text = Digit(number);
        }
        if (anim is not null)
        {
            anim.Speed = animSpeed;
            anim.SetTrigger("Change");
        }
    }

    public void SetColor(Color color)
    {
        foreach (var t in new[] { txt1, txt2, txt3 })
        {
            if (t is not null)
            {
                t.Color = color;
            }
        }
    }

    /// <summary>A number on a tens and a units item: its first two decimal digits from 10 up, else 0 and the number.</summary>
    internal static void ShowTwoDigits(int num, LumClockItem?[]? items, bool isAnim)
    {
        if (items is not { Length: >= 2 } || items[0] is not { } tens || items[1] is not { } units)
        {
            return;
        }
        int first, second;
        if (num >= 10)
        {
            var text = num.ToString(CultureInfo.InvariantCulture);
            first = text[0] - '0';
            second = text[1] - '0';
        }
        else
        {
            first = 0;
            second = num;
        }
        if (isAnim)
        {
            tens.StartAminText(first);
            units.StartAminText(second);
        }
        else
        {
            tens.SetText(first);
            units.SetText(second);
        }
    }

    private static string Digit(int n) => n.ToString(CultureInfo.InvariantCulture);
}
