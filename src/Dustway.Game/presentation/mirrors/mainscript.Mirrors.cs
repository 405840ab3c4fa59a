namespace Dustway.Game;

public sealed partial class mainscript
{
    const int MostLiveMirrors = 5;

    /// <summary>
    /// Gives the nearest mirrors a fresh picture for an eye at this point, which sees a metre a metre away as that many
    /// pixels, and dulls the rest.
    /// </summary>
    public void MirrorsUpdate(Vector3 _mirrorHeadPos, float pixelsPerRadian)
    {
        if (!settingsscript.s.S.BMirrors || !crsrLocked)
            return;
        foreach (var glass in Mirrors)
            glass.distance = Vector3.Distance(player.Node.Position, glass.T.Position);
        StableSort.By(Mirrors, 0, static (glass, _) => glass.distance);
        for (int i = 0; i < Mirrors.Count; i++)
            if (i < MostLiveMirrors)
                Reflect(Mirrors[i], _mirrorHeadPos, pixelsPerRadian);
            else
                Mirrors[i].Turn(false, false);
    }

    void Reflect(mirror glass, Vector3 eye, float pixelsPerRadian)
    {
        float away = Vector3.Distance(glass.CT.Position, eye);
        float nearness = Maths.InverseLerp(maxDist, minDist, away);
        glass.C.FieldOfView = Maths.Lerp(minFov, maxFov, nearness);
        var reflected = Vector3.Reflect(glass.T.Position - eye, glass.T.Up);
        glass.CT.LookAt(glass.T.Position + reflected, glass.T.Forward);

        float fade = Maths.InverseLerp(maxDist, minDist, glass.distance);
        bool live = fade > 0 && Vector3.Angle(reflected, glass.T.Up) < 90 && glass.R.IsVisible;
        // Seen square on, the glass is at its largest: the picture's detail follows the pixels that it fills then.
        float shown = glass.span / MathF.Max(away, 0.01f) * pixelsPerRadian;
        glass.C.Shrink = MathF.Max((glass.rt?.Height ?? 0) / MathF.Max(shown, 1), 1);
        glass.Turn(live, live);
        if (live)
            glass.C.Far = MathF.Max(fade * settingsscript.s.S.FMirrorDrawDistance, glass.C.Near * 2);
    }

    /// <summary>A mirror's glass, and the camera that makes its picture.</summary>
    public sealed class mirror
    {
        const float ClipOffset = 0.04f;

        public Renderer R;

        /// <summary>The plane: up points out of the glass, forward to the top of the picture.</summary>
        public Node T;
        public Camera C;
        public Node CT;

        /// <summary>Metres of glass that the picture's height spans.</summary>
        public float span;

        [NotCopied]
        public Material? mat;

        [NotCopied]
        public RenderTarget? rt;

        /// <summary>From the player.</summary>
        public float distance;
        public Vector3 planeNormalDirection;

        /// <summary>Shows the picture or the dull glass; the camera only ever renders by hand.</summary>
        public void Turn(bool turnOn, bool _render)
        {
            R.Material = turnOn ? mat! : M.noMirrorMaterial;
            C.Enabled = false;
            if (turnOn && _render)
                C.Render();
        }

        /// <summary>Renders the exact reflection for a viewer, for a mirror too large for a camera at the glass.</summary>
        public void MoveReflectionCam(Camera _cam) =>
            planeNormalDirection = MirrorImage.Render(C, _cam, T.Position, T.Up, ClipOffset);
    }
}
