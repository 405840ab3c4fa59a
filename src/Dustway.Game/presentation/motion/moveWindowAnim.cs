namespace Dustway.Game;

/// <summary>Poses the parts of a winding window or a folding cover from one value, 0..1, through tables of keys.</summary>
public sealed class moveWindowAnim : Component
{
    public anim[] Anim = [];
    public onlyRot[] Rots = [];
    public float value;

    /// <summary>Asks for the value to be applied again while a scene is being edited.</summary>
    public bool moveEditor;

    public void Upd(float _f)
    {
        value = _f;
        foreach (var track in Anim)
            track.Upd(value);
        foreach (var track in Rots)
            track.Upd(value);
    }

    public void OnValidate()
    {
        if (!moveEditor || !EditMode.On)
            return;
        moveEditor = false;
        Upd(value);
    }

    /// <summary>What both kinds of track have: parts, rising key values, and the pair of keys last between.</summary>
    public abstract class track
    {
        public Node[] objs = [];
        public float[] time = [];
        public int i1,
            i2;

        /// <summary>Finds the segment, and gives how far along it the value is.</summary>
        protected float Locate(float _f, bool keyStartsSegment)
        {
            float f = Maths.Clamp01(_f);
            for (int i = 0; i < time.Length; i++)
                if (keyStartsSegment ? f >= time[i] : f > time[i])
                    i1 = i;
            for (int i = time.Length - 1; i >= 1; i--)
                if (f <= time[i])
                    i2 = i;
            return Maths.InverseLerp(time[i1], time[i2], f);
        }
    }

    /// <summary>Parts carried from one key pose to the next.</summary>
    public sealed class anim : track
    {
        public Node[] points = [];

        public void Upd(float _f)
        {
            float share = Locate(_f, keyStartsSegment: true);
            var (from, to) = (points[i1], points[i2]);
            foreach (var part in objs)
                part.SetPose(
                    Maths.Lerp(from.Position, to.Position, share),
                    Maths.Lerp(from.Rotation, to.Rotation, share)
                );
        }
    }

    /// <summary>Parts turned about their own axes; each segment starts the turn afresh.</summary>
    public sealed class onlyRot : track
    {
        /// <summary>For each part: its rest pose, the axes that it turns about, and its full turn in degrees.</summary>
        public Node[] def = [];
        public bool[] x = [],
            y = [],
            z = [];
        public float[] angle = [];

        public void Upd(float _f)
        {
            float share = Locate(_f, keyStartsSegment: false);
            for (int i = 0; i < objs.Length; i++)
            {
                float turn = share * angle[i];
                objs[i].Rotation =
                    def[i].Rotation
                    * Quaternion.AngleAxis(x[i] ? turn : 0, Vector3.Right)
                    * Quaternion.AngleAxis(y[i] ? turn : 0, Vector3.Up)
                    * Quaternion.AngleAxis(z[i] ? turn : 0, Vector3.Forward);
            }
        }
    }
}
