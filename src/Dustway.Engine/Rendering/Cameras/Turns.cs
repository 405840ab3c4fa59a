namespace Dustway.Engine;

/// <summary>Shares one picture a frame among the cameras that keep asking for one.</summary>
static class Turns
{
    /// <summary>The one that has waited longest comes first.</summary>
    static readonly List<(Camera Camera, int AskedInFrame)> Queue = [];
    static int grantedInFrame = -1;

    public static bool Grant(Camera camera)
    {
        Queue.RemoveAll(static one => Time.Frame - one.AskedInFrame is not (0 or 1));
        int place = Queue.Count - 1;
        while (place >= 0 && Queue[place].Camera != camera)
            place--;
        if (place > 0 || (place == 0 && grantedInFrame == Time.Frame))
        {
            Queue[place] = (camera, Time.Frame);
            return false;
        }

        // A newcomer has only an old picture, and does not wait.
        if (place == 0)
            Queue.RemoveAt(0);
        Queue.Add((camera, Time.Frame));
        grantedInFrame = Time.Frame;
        return true;
    }
}
