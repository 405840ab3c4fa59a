namespace Dustway.Content;

/// <summary>What a thing is made of, as far as the ear can tell when it is struck.</summary>
public enum Substance
{
    /// <summary>Solid metal: tools, rims, engine parts.</summary>
    Steel,

    /// <summary>Cans and other small things of thin metal.</summary>
    Tin,

    /// <summary>Large sheets of metal: doors, bonnets, barrels.</summary>
    Panel,
    Wood,
    Glass,
    Plastic,
    Rubber,
    Stone,
    Cloth,
    Flesh,
    Paper,
}
