namespace Hushland.Game.Navigation;

/// <summary>
/// The reference shortest-path search over a <see cref="FieldMini"/>: dense matrix, a linear scan to pick
/// the next node, fresh arrays every run. Its exact choices (lowest index among equal distances, strict
/// improvements only) define the routes; <see cref="WaypointGraph"/> reproduces them faster.
/// </summary>
/// <remarks>
/// State is static and not re-entrant: call <see cref="Init"/>, <see cref="InputSecond"/> and
/// <see cref="Output"/> in that order, with no other run in between (all callers are on the main thread).
/// </remarks>
#pragma warning disable CA2211, IDE1006 // the planner's shared working state, under the names its callers know
public static class DIJKTRA
{
    /// <summary>Weight of a missing edge, and the distance of a node not yet reached.</summary>
    public const float MAXC = 10000f;

    /// <summary>The run's own copy of the input matrix.</summary>
    public static FieldMini field = new(0);

    /// <summary>True while a node is not yet settled.</summary>
    public static bool[] FREE = [];

    /// <summary>Predecessor of each node on its best path (0 until set).</summary>
    public static int[] TRACE = [];

    /// <summary>Start node.</summary>
    public static int S;

    /// <summary>Goal node; the walk back in <see cref="Output"/> leaves it equal to <see cref="S"/>.</summary>
    public static int F;

    /// <summary>Symmetric working copy of the weights.</summary>
    public static float[,] C = new float[0, 0];

    /// <summary>Best known distance from <see cref="S"/>.</summary>
    public static float[] D = [];

    /// <summary>Keeps a copy of <paramref name="input"/> and makes the arrays of its width.</summary>
    public static void Init(FieldMini input)
    {
        field = input.Clone();
        FREE = new bool[field.WIDTH];
        C = new float[field.WIDTH, field.WIDTH];
    }

    /// <summary>Sets the start and goal, resets distances and predecessors, and mirrors the weights into <see cref="C"/>.</summary>
    public static void InputSecond(int s, int f)
    {
        S = s;
        F = f;
        var width = field.WIDTH;
        D = new float[width];
        Array.Fill(D, MAXC);
        TRACE = new int[width];
        Array.Fill(FREE, true);
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < width; j++)
            {
                C[i, j] = field.joints[i, j];
                if (j < i)
                {
                    C[i, j] = C[j, i];
                }
            }
        }
        D[S] = 0;
    }

    /// <summary>The nodes from <see cref="S"/> to the goal inclusive, or null when the goal cannot be reached.</summary>
    public static int[]? Output()
    {
        var width = field.WIDTH;
        while (true)
        {
            var p = -1;
            var best = MAXC;
            for (var i = 0; i < width; i++)
            {
                if (FREE[i] && D[i] < best)
                {
                    best = D[i];
                    p = i;
                }
            }
            if (p < 0 || p == F)
            {
                break;
            }
            FREE[p] = false;
            for (var c = 0; c < width; c++)
            {
                if (FREE[c] && D[c] > D[p] + C[p, c])
                {
                    D[c] = D[p] + C[p, c];
                    TRACE[c] = p;
                }
            }
        }

        if (D[F] == MAXC)
        {
            return null;
        }
        var goal = F;
        var back = new List<int>();
        while (F != S)
        {
            F = TRACE[F];
            back.Add(F);
        }
        back.Reverse();
        back.Add(goal);
        return back.ToArray();
    }
}
#pragma warning restore CA2211, IDE1006
