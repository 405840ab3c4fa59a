namespace Dustway.Game;

/// <summary>Stretches boxes between moving points, such as the two ends of a folding door.</summary>
public sealed class dinamiccolliderforbus : Component
{
    public sealed class col
    {
        public BoxCollider collider;
        public Node t1,
            t2;
    }

    /// <summary>Metres. A smaller change is not worth reshaping the vehicle for.</summary>
    const float LeastChange = 0.002f;

    public List<col> cols = [];

    protected override void OnFrame()
    {
        foreach (var span in cols)
        {
            float length = ((Vector3)(span.t1.ExactPosition - span.t2.ExactPosition)).Length();
            if (Math.Abs(length - span.collider.Size.Z) > LeastChange)
                span.collider.Size = span.collider.Size with { Z = length };
        }
    }
}
