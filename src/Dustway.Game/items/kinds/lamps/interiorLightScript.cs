namespace Dustway.Game;

/// <summary>The description of a cabin light. Nothing acts on it: such lights are worked by an <see cref="inputconnect"/>.</summary>
public sealed class interiorLightScript : Component
{
    public save_interiorLight data = new();
    public usablescript[] ISwitches = [];
    public Material? ILampOn,
        ILampOff;
    public Renderer[] ILamp = [];
    public Node[] ILight = [];
}
