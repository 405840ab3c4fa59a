namespace Dustway.Content;

/// <summary>Everything in the catalogue that is neither a vehicle nor a part of one.</summary>
public static class Items
{
    public static IEnumerable<Template> All =>
        Catalogue.Items.Select(Catalogue.Of).Except(Fleet.Vehicles).Except(Fleet.Parts).Where(IsNotAVehicle);

    static bool IsNotAVehicle(Template template) => template.Root.Below<carscript>() == null;
}
