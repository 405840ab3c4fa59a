namespace Dustway.Game;

/// <summary>An item that goes off when it is struck hard enough: a spray can, a box of cartridges.</summary>
public sealed class explosivescript : Component
{
    /// <summary>The colour of the blast; a can's is that of its paint.</summary>
    public colorscript? ccolor;
    public Colour color = Colour.White;
    public float forceNeeded;

    /// <summary>Its strength, per unit of <see cref="ammo"/> if it has any.</summary>
    public float explodeForce;
    public int explosionType;
    public float minAmmo;
    public ammoscript? ammo;
    public bool exploded;

    public void TryExplode(float force)
    {
        if (force > forceNeeded && (ammo == null || ammo.GetAmmo() >= minAmmo))
            Explode(ammo == null ? explodeForce : ammo.GetAmmo() * explodeForce);
    }

    public void Explode(float strength)
    {
        if (exploded)
            return;
        exploded = true;
        if (ccolor != null)
            color = ccolor.color;
        var blast = mainscript.M.GetExplosionType(explosionType).Create(Node.ExactPosition, Node.Rotation);
        var explosion = blast.Get<explosionscript>()!;
        explosion.Explode(strength, 0);
        if (explosion.particle != null)
            explosion.particle.StartColour = color;
        Node.RemoveForGood();
    }
}
