namespace Dustway.Content;

/// <summary>The bones of a person, parents first. The names are those of their nodes.</summary>
public enum Bone
{
    Pelvis,
    Chest,
    Head,
    LeftArm,
    LeftForearm,
    LeftHand,
    RightArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
    LeftEye,
    RightEye,
}
