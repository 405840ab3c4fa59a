namespace Dustway.Game;

/// <summary>A spirit level: each bubble drifts to the higher end of its tube.</summary>
public sealed class bubbleLevelScript : Component
{
    public sealed class bubbleClass
    {
        public Node bubble;

        /// <summary>The ends of the tube.</summary>
        public Node t1,
            t2;

        /// <summary>Its place along the tube from 0 to 1, and how fast that follows the tilt.</summary>
        public float value,
            lerp;

        /// <summary>Its place by the tilt, where 0.5 is level.</summary>
        public Curve bubbleCurve;

        // How it is squashed and how far it rises to the side of the tube, by its place.
        public Curve scaleZCurve,
            scaleXYCurve,
            moveXYCurve;
        public float minScaleXY,
            maxScaleXY,
            minScaleZ,
            maxScaleZ,
            moveXY;

        Vector3 Along => ((Vector3)(t2.ExactPosition - t1.ExactPosition)).Normalised;

        public void GetValue() => value = Maths.Lerp(value, bubbleCurve.At((Along.Y + 1) / 2), lerp * Time.Delta);

        public void Upd()
        {
            bubble.PlaceBetween(t1, t2, value);
            bubble.ExactPosition += (Vector3.Up - Along * Along.Y) * moveXY * moveXYCurve.At(value);
            float xyscale = Maths.Lerp(minScaleXY, maxScaleXY, scaleXYCurve.At(value));
            bubble.LocalScale = new(xyscale, xyscale, Maths.Lerp(minScaleZ, maxScaleZ, scaleZCurve.At(value)));
        }
    }

    public List<bubbleClass> bubbles = [];

    protected override void OnFrame()
    {
        foreach (var bubble in bubbles)
        {
            bubble.GetValue();
            bubble.Upd();
        }
    }
}
