namespace Dustway.Game;

/// <summary>Keeps each node of one list on its partner in another.</summary>
public sealed class arrayfollow : Component
{
    /// <summary>The targets follow instead.</summary>
    public bool inv;
    public Node?[] T = [],
        Target = [];

    protected override void OnFrame()
    {
        for (int i = 0; i < T.Length; i++)
        {
            var (follower, leader) = inv ? (Target[i], T[i]) : (T[i], Target[i]);
            if (follower != null && leader != null)
                follower.SetPose(leader.ExactPosition, leader.Rotation);
        }
    }
}
