using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>A number text that counts to each new value over <see cref="timeRun"/> seconds, as plain, grouped or short money.</summary>
public class LumTextValueChange : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Label? txtNumber;
    public bool isMoney;
    public bool isSubMoney;
    public float timeRun = 1f;
    public float minSubMoney;
    public float number;
    public float targetNumber;
#pragma warning restore IDE1006

    private Tween? _count;

    public bool IsCounting => _count is { IsActive: true };

    /// <summary>Takes effect only while no count runs.</summary>
    public void SetTimeRun(float time)
    {
        if (!IsCounting)
        {
            timeRun = time;
        }
    }

    /// <summary>Shows <paramref name="num"/> at once, stopping a count.</summary>
    public void SetNumber(float num)
    {
        StopCount();
        number = targetNumber = num;
        ShowText(num);
    }

    /// <summary>Counts from the shown value to <paramref name="newNumber"/>.</summary>
    public void UpdateNumber(float newNumber)
    {
        targetNumber = newNumber;
        StopCount();
        _count = Engine.Tweens.Value(this, number, newNumber, timeRun, UpdateNewValue).SetEase(Ease.Linear).OnComplete(() =>
        {
            _count = null;
            number = newNumber;
            ShowText(newNumber);
        });
    }

    /// <summary>One step of a count: the value shown now.</summary>
    public void UpdateNewValue(float newNumber)
    {
        number = newNumber;
        ShowText(newNumber);
    }

    /// <summary>Stops a count and shows where it was going.</summary>
    public void StopValueChange()
    {
        StopCount();
        number = targetNumber;
        ShowText(targetNumber);
    }

    public void ShowText(float num)
    {
        if (txtNumber is null)
        {
            return;
        }
        txtNumber.Text = !isMoney ? num.ToString(CultureInfo.InvariantCulture)
            : isSubMoney && num >= minSubMoney ? LumCommon.ConvertSubMoneyString(num, 3, false)
            : LumCommon.ConvertStringMoney(num, ",");
    }

    public void ShowOnlyText(string str)
    {
        if (txtNumber is not null)
        {
            txtNumber.Text = str;
        }
    }

    protected override void OnDestroy() => StopCount();

    private void StopCount()
    {
        _count?.Kill();
        _count = null;
    }
}
