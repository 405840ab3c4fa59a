namespace Dustway.Game;

/// <summary>A ladder's trigger. Players and humanoids within it climb; everything else passes through the rungs.</summary>
public sealed class ladderscript : Component
{
    const int ContactCount = 5;

    /// <summary>Its up axis is the way up the ladder.</summary>
    public Node T;
    public Collider Col;
    public float speed = 1;

    protected override void OnTriggerStay(Collider other)
    {
        var player = mainscript.M.player;
        if (other.Node.Layer == fpscontroller.WalkingLayer)
        {
            player.ladderV = ContactCount;
            if (player.TLadder == null)
                player.TLadder = this;
        }
        else if (other.Node.Above<newAiScript>() is var tempAI && tempAI != null)
            tempAI.ladderV = ContactCount;
        else if (!other.IsTrigger && !other.Node.IsWithin(player.Node))
            Physics.Ignore(other, Col, true);
    }
}
