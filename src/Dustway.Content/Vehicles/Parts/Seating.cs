namespace Dustway.Content;

/// <summary>Makes a place on a vehicle somewhere to sit.</summary>
public static class Seating
{
    /// <summary>A seated player's origin is this far above the hip, which puts the eyes 0.68 m above it.</summary>
    const float OriginAboveHip = 0.68f - 0.8f;

    public static seatscript Add(Node vehicle, SeatPlace place)
    {
        var node = vehicle.Child("Seat", place.Hip, new(0, place.Yaw, 0));
        node.Reach(new(0.44f, 0.2f, 0.5f), new(0, -0.03f, 0.12f));
        node.Reach(new(0.44f, 0.5f, 0.14f), new(0, 0.22f, -0.15f));
        return node.Add(
            new seatscript
            {
                sitPos = node.Child("Sitter", Vector3.Up * OriginAboveHip),
                rotLimit = 165,
                showSleepText = true,
                BcantSitAngle = true,
                FcantSitAngle = 100,
            }
        );
    }
}
