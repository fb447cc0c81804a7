using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Hushland.Platform.Core;

namespace LumSdk;

// Random numbers: ranges, distinct picks, shuffles and random texts. The range helpers take the
// engine's generator when given one (a seeded run stays reproducible), else the shared one.
public static partial class LumCommon
{
    private const string RandomLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    // 64 characters, one per value of a byte below 64; there is no "W".
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>An integer in [from, to): never <paramref name="to"/>.</summary>
    public static int RandomIntNumber(int from, int to, GameRandom? random = null) => (random ?? SharedRandom).Range(from, to);

    /// <summary>A number in [from, to]: either end may come up.</summary>
    public static double RandomDoubleNumber(double from, double to, GameRandom? random = null) =>
        from + (to - from) * (random ?? SharedRandom).Value;

    /// <summary><paramref name="take"/> distinct values of the <paramref name="to"/> consecutive integers from <paramref name="from"/>, in random order.</summary>
    public static List<int> RandomListIntNumber(int from, int to, int take)
    {
        var random = SharedRandom;
        return Enumerable.Range(from, Math.Max(0, to)).Select(v => (Key: random.NextUInt(), Value: v))
            .OrderBy(p => p.Key).Take(Math.Max(0, take)).Select(p => p.Value).ToList();
    }

    /// <summary><paramref name="vStart"/> moved by up to <paramref name="range"/> either way in x and in y; z is 0.</summary>
    public static Vector3 GetRandomVector3ByRange(Vector3 vStart, float range, GameRandom? random = null)
    {
        var r = random ?? SharedRandom;
        return new Vector3(vStart.X + r.Range(-range, range), vStart.Y + r.Range(-range, range), 0f);
    }

    /// <summary>Puts the list in a uniformly random order.</summary>
    public static void Shuffle<T>(List<T> ids, GameRandom? random = null)
    {
        var r = random ?? SharedRandom;
        var left = new List<T>(ids);
        var order = new List<T>(ids.Count);
        while (left.Count > 0)
        {
            var i = r.Range(0, left.Count);
            order.Add(left[i]);
            left.RemoveAt(i);
        }
        ids.Clear();
        ids.AddRange(order);
    }

    /// <summary>Capital letters and digits from the shared generator (not for secrets).</summary>
    public static string RandomString(int length)
    {
        var r = SharedRandom;
        var text = new StringBuilder(Math.Max(0, length));
        for (var i = 0; i < length; i++)
        {
            text.Append(RandomLetters[r.Range(0, RandomLetters.Length)]);
        }
        return text.ToString();
    }

    /// <summary>A nonce from the cryptographic random source; a length of 0 or less fails.</summary>
    public static string GenerateRandomString(int length)
    {
        if (length <= 0)
        {
            throw new ArgumentException("Expected nonce to have positive length", nameof(length));
        }
        var text = new StringBuilder(length);
        Span<byte> bytes = stackalloc byte[16];
        while (text.Length < length)
        {
            RandomNumberGenerator.Fill(bytes);
            foreach (var b in bytes)
            {
                if (b < NonceCharacters.Length && text.Length < length)
                {
                    text.Append(NonceCharacters[b]);
                }
            }
        }
        return text.ToString();
    }
}
