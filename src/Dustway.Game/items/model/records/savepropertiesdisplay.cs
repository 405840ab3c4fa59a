namespace Dustway.Game;

/// <summary>A save's header as the save screen shows it: dashes when it could not be read.</summary>
public sealed class savepropertiesdisplay(saveproperties? header)
{
    const string Unknown = "-";

    public readonly string date = header?.date ?? Unknown;
    public readonly string seed = header?.seed.ToString() ?? Unknown;
    public readonly string driven = header == null ? Unknown : $"{header.driven:0000} km";
    public readonly string version = header == null ? Unknown : "v" + header.version;
    public readonly string startCar = header?.startCar.ToString() ?? Unknown;
    public readonly string currentCar = header?.currentCar.ToString() ?? Unknown;
}
