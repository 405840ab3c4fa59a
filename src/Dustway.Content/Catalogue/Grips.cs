namespace Dustway.Content;

/// <summary>Places for hands on an item. Each is a wrist, with z along the fingers and y out of the hand's back.</summary>
public static class Grips
{
    /// <summary>From the wrist to what the hand closes on, in the hand's own axes.</summary>
    static readonly Vector3 Grasp = new(0, -0.028f, 0.075f);

    extension(Node node)
    {
        /// <summary>The right hand round a handle through that point, which stands upright unless it is tilted.</summary>
        public Node RightFist(Vector3 at, Vector3 tilt = default) =>
            node.Hand(at, Quaternion.Euler(tilt) * Quaternion.Euler(0, 0, -90));

        public Node LeftFist(Vector3 at, Vector3 tilt = default) =>
            node.Hand(at, Quaternion.Euler(tilt) * Quaternion.Euler(0, 0, 90));

        /// <summary>The left hand, palm up, under something that lies along z.</summary>
        public Node LeftPalm(Vector3 at) => node.Hand(at, Quaternion.Euler(-15, 50, 160));

        public Node Hand(Vector3 at, Quaternion turn) => node.Child("Hand", at - turn * Grasp, turn.Angles);
    }
}
