/*
 * Hangs a switched-off marker with two camera-facing texts over a node, and hands the marker and
 * both texts to a developerBaconScript on that node.
 */
namespace Dustway.Content;

/// <summary>The label that developers can switch on over a building or a tower.</summary>
static class Beacon
{
    public static developerBaconScript AddTo(Node root, developerBaconScript.baconType kind, float height)
    {
        var marker = root.Child("Beacon", new(0, height, 0));
        // The texts hang under the marker, so they stay hidden with it; the script reaches it
        // through g.
        marker.Active = false;
        return root.Add(
            new developerBaconScript
            {
                btype = kind,
                g = [marker],
                textName = Label(marker.Child("Name", new(0, 14, 0)), root.Name, 6),
                textCoord = Label(marker.Child("Key"), "", 1.2f),
            }
        );
    }

    static WorldText Label(Node node, string text, float metres)
    {
        node.Add(new alignToCamera());
        return node.Add(
            new WorldText
            {
                Text = text,
                Size = metres,
                Unlit = true,
            }
        );
    }
}
