using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Tests;

/// <summary>Every vehicle of the catalogue by its index, so a vehicle added there joins every test that drives them all.</summary>
internal static class CatalogVehicles
{
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < VehicleCatalog.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }
}
