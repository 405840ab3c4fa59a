namespace Dustway.Engine;

/// <summary>What the game needs of vectors beyond the standard library: x is right, y up and z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Of length 1, or zero when there is no direction to speak of.</summary>
        public Vector3 Normalised => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        public bool Finite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float most) =>
            vector.LengthSquared() > most * most ? vector.Normalised * most : vector;

        /// <summary>The part of the vector that lies along a direction.</summary>
        public Vector3 Along(Vector3 direction) =>
            direction.LengthSquared() > Tiny
                ? direction * (Vector3.Dot(vector, direction) / direction.LengthSquared())
                : Vector3.Zero;

        /// <summary>The part of the vector that lies in the plane with that normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>0..180 degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0
                : Maths.Degrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

        /// <summary>The angle between the two, negative when the turn goes against the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalised => vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 ClampLength(float most) =>
            vector.LengthSquared() > most * most ? vector.Normalised * most : vector;
    }
}
