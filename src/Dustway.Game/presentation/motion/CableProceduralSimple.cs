namespace Dustway.Game;

/// <summary>A cable from its node to another, sagging and swinging. Whoever owns it says when to draw it.</summary>
public sealed class CableProceduralSimple : Component
{
    public LineRenderer line;
    public Node? endPointTransform;

    /// <summary>Metres between points.</summary>
    public float pointDistance;

    /// <summary>Metres, at the middle.</summary>
    public float sagAmplitude = 1;
    public float swayMultiplier = 1;
    public float swayXMultiplier = 1;
    public float swayYMultiplier = 0.5f;

    /// <summary>Radians a second.</summary>
    public float swayFrequency = 1;
    public bool started;
    public Vector3[] ppos = [];
    public float swayVal;

    /// <summary>Lays the points out in a sag that swings with the phase <paramref name="value"/>, which it wraps.</summary>
    public static void RArray(
        Vector3 startPos,
        Vector3 endPos,
        float sway,
        float swayX,
        float swayY,
        float sagAmplitude,
        ref float value,
        Vector3[] wpos
    )
    {
        value =
            value > MathF.Tau ? 0
            : value < 0 ? MathF.Tau
            : value;
        var swing =
            Side(startPos, endPos) * (MathF.Sin(value) * swayX)
            + Vector3.Up * (MathF.Cos(2 * value + MathF.PI) * 0.5f * swayY);
        var belly = swing * sway + Vector3.Down * sagAmplitude;
        for (int j = 1; j < wpos.Length - 1; j++)
        {
            float along = (float)j / (wpos.Length - 1);
            wpos[j] = Vector3.Lerp(startPos, endPos, along) + belly * MathF.Sin(along * MathF.PI);
        }
        PinEnds(wpos, startPos, endPos);
    }

    /// <summary>Turns offsets (x sideways, y up) into points between the two ends.</summary>
    public static void ScaleCable(Vector3 start, Vector3 end, Vector3[] points)
    {
        var side = Side(start, end);
        for (int j = 1; j < points.Length - 1; j++)
            points[j] =
                Vector3.Lerp(start, end, (float)j / points.Length) + Vector3.Up * points[j].Y + side * points[j].X;
        PinEnds(points, start, end);
    }

    /// <summary>Prepares the line. A cable too short for more is a straight one.</summary>
    public void UpdStart()
    {
        if (endPointTransform == null)
            return;
        var span = endPointTransform.Position - Node.Position;
        Node.Rotation = Quaternion.Look(span.Normalised);
        ppos = new Vector3[pointDistance > 0 ? Math.Max((int)(span.Length() / pointDistance), 2) : 2];
        SetPoints(ppos);
        started = true;
    }

    public void UpdSingle()
    {
        if (endPointTransform == null)
            return;
        swayVal += Time.Delta * swayFrequency;
        RArray(
            Node.Position,
            endPointTransform.Position,
            swayMultiplier,
            swayXMultiplier,
            swayYMultiplier,
            sagAmplitude,
            ref swayVal,
            ppos
        );
        SetPoints(ppos);
    }

    public void ScaleSingle(Vector3[] points)
    {
        ppos = [.. points];
        if (endPointTransform == null)
            return;
        ScaleCable(Node.Position, endPointTransform.Position, ppos);
        SetPoints(ppos);
    }

    public void SetPoints(Vector3[] points)
    {
        line.Points.Clear();
        line.Points.AddRange(points);
    }

    static Vector3 Side(Vector3 start, Vector3 end) => Vector3.Cross((end - start).Normalised, Vector3.Up);

    static void PinEnds(Vector3[] points, Vector3 start, Vector3 end)
    {
        if (points.Length > 0)
            (points[0], points[^1]) = (start, end);
    }
}
