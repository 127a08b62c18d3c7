using TidyRooms.Game.State;

namespace TidyRooms.Game.Rooms;

/// <summary>Writes a room's materials as one list of template names per material (names split by spaces).</summary>
public static class ItemMaterials
{
    public static IReadOnlyDictionary<string, ItemMaterial> Of(
        string wood = "", string cloth = "", string paper = "", string ceramic = "", string glass = "", string metal = "",
        string plastic = "", string plant = "", string softToy = "")
    {
        var map = new Dictionary<string, ItemMaterial>();
        void Add(string names, ItemMaterial material)
        {
            foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                map.Add(name, material); // a name given twice is a mistake in the room's file: it throws at its first use
            }
        }
        Add(wood, ItemMaterial.Wood);
        Add(cloth, ItemMaterial.Cloth);
        Add(paper, ItemMaterial.Paper);
        Add(ceramic, ItemMaterial.Ceramic);
        Add(glass, ItemMaterial.Glass);
        Add(metal, ItemMaterial.Metal);
        Add(plastic, ItemMaterial.Plastic);
        Add(plant, ItemMaterial.Plant);
        Add(softToy, ItemMaterial.SoftToy);
        return map;
    }
}
