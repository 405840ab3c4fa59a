namespace Dustway.Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x, then y; +x pitches down and +y turns right.
/// In <c>a * b</c>, b applies first, and <c>rotation * vector</c> turns the vector.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Of length 1; a zero or broken quaternion becomes no rotation.</summary>
        public Quaternion Normalised =>
            rotation.LengthSquared() is > 1e-12f and < float.PositiveInfinity
                ? Quaternion.Normalize(rotation)
                : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Euler angles, each in 0..360.</summary>
        public Vector3 Angles => ToAngles(rotation.Normalised);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(Maths.Radians(y), Maths.Radians(x), Maths.Radians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalised == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalised, Maths.Radians(degrees));

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Turns z to <paramref name="forward"/>, with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalised;
            var x = Vector3.Cross(up.Normalised, z).Normalised;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion
                .CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1))
                .Normalised;
        }

        /// <summary>The least turn from one direction to another. Opposite ones turn about world up.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalised, to.Normalised);
            var axis = Vector3.Cross(from, to);
            if (axis.LengthSquared() > 1e-12f || Vector3.Dot(from, to) >= 0)
                return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
            var up = Vector3.Up.OnPlane(from).Normalised;
            return Quaternion.AngleAxis(180, up == Vector3.Zero ? Vector3.Right : up);
        }

        /// <summary>How far apart two rotations are, 0..180 degrees.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to;
            return Maths.Degrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }
    }

    static Vector3 ToAngles(Quaternion rotation)
    {
        // Half the sum and half the difference of yaw and roll each stay well defined on one side of the pole.
        double x = rotation.X,
            y = rotation.Y,
            z = rotation.Z,
            w = rotation.W;
        var down = double.Hypot(w + x, y - z);
        var up = double.Hypot(w - x, y + z);
        var difference = Math.Atan2(y - z, w + x);
        var sum = Math.Atan2(y + z, w - x);
        if (up < 1e-6)
            sum = difference;
        else if (down < 1e-6)
            difference = sum;
        var pitch = 2 * Math.Atan2(down, up) - Math.PI / 2;
        return new(Wrapped(pitch), Wrapped(sum + difference), Wrapped(sum - difference));
    }

    static float Wrapped(double radians)
    {
        var degrees = radians * (180 / Math.PI);
        degrees -= Math.Floor(degrees / 360) * 360;
        return degrees > 359.9999 ? 0 : (float)degrees;
    }
}
