using Vorrand.Levels;

namespace Vorrand.Art.Objects;

/// <summary>
/// Every kind of object the levels can place, by theme. Names are the template names the level assets
/// refer to. Footprints stay inside their size class's band (<see cref="MaxFootprint"/>), so a level
/// designed by size classes holds for every kind in the class.
/// </summary>
public static class ObjectCatalog
{
    // Normal-level live-event collectible stand-in and the special-event targets; spawning replaces them
    // with the current event's object.
    public const string BagPlaceholder = "Bag";
    public const string EventPlaceholder = "EventItem";

    private static readonly ObjectKind[] Kinds =
    [
        // Fruit
        Eat("Cherry", ObjectTheme.Fruit, ItemSize.Size_1, 0.36f, 0.45f),
        Eat("Strawberry", ObjectTheme.Fruit, ItemSize.Size_1, 0.38f, 0.42f),
        Eat("Apple", ObjectTheme.Fruit, ItemSize.Size_2, 0.55f, 0.6f),
        Eat("Orange", ObjectTheme.Fruit, ItemSize.Size_2, 0.56f, 0.56f),
        Eat("Lemon", ObjectTheme.Fruit, ItemSize.Size_2, 0.55f, 0.42f),
        Eat("Pear", ObjectTheme.Fruit, ItemSize.Size_3, 0.62f, 0.85f),
        Eat("Banana", ObjectTheme.Fruit, ItemSize.Size_3, 0.78f, 0.3f),
        Eat("Pineapple", ObjectTheme.Fruit, ItemSize.Size_5, 0.8f, 1.5f),
        Eat("Watermelon", ObjectTheme.Fruit, ItemSize.Size_7, 1.6f, 1.1f),
        Eat("FruitCrate", ObjectTheme.Fruit, ItemSize.Size_8, 2.0f, 1.1f),
        Eat("FruitStall", ObjectTheme.Fruit, ItemSize.Size_9, 2.3f, 2.3f),
        Eat("GiantPumpkin", ObjectTheme.Fruit, ItemSize.Size_10, 2.85f, 2.0f),

        // Food
        Eat("Donut", ObjectTheme.Food, ItemSize.Size_2, 0.58f, 0.22f),
        Eat("Cupcake", ObjectTheme.Food, ItemSize.Size_2, 0.5f, 0.6f),
        Eat("SodaCan", ObjectTheme.Food, ItemSize.Size_2, 0.4f, 0.7f),
        Eat("IceCream", ObjectTheme.Food, ItemSize.Size_3, 0.5f, 1.0f),
        Eat("MilkCarton", ObjectTheme.Food, ItemSize.Size_3, 0.7f, 1.0f),
        Eat("Burger", ObjectTheme.Food, ItemSize.Size_4, 0.95f, 0.7f),
        Eat("PizzaBox", ObjectTheme.Food, ItemSize.Size_5, 1.12f, 0.22f),
        Eat("Cake", ObjectTheme.Food, ItemSize.Size_6, 1.35f, 1.0f),
        Eat("HotDogCart", ObjectTheme.Food, ItemSize.Size_8, 2.0f, 1.6f),
        Eat("FoodTruck", ObjectTheme.Food, ItemSize.Size_9, 2.3f, 1.9f),
        Eat("Diner", ObjectTheme.Food, ItemSize.Size_10, 2.85f, 2.4f),

        // Toys
        Eat("Dice", ObjectTheme.Toys, ItemSize.Size_1, 0.42f, 0.3f),
        Eat("ToyBlock", ObjectTheme.Toys, ItemSize.Size_1, 0.44f, 0.32f),
        Eat("RubberDuck", ObjectTheme.Toys, ItemSize.Size_2, 0.58f, 0.52f),
        Eat("BeachBall", ObjectTheme.Toys, ItemSize.Size_3, 0.78f, 0.78f),
        Eat("ToyCar", ObjectTheme.Toys, ItemSize.Size_3, 0.8f, 0.4f),
        Eat("Robot", ObjectTheme.Toys, ItemSize.Size_5, 0.9f, 1.5f),
        Eat("TeddyBear", ObjectTheme.Toys, ItemSize.Size_5, 1.1f, 1.2f),
        Eat("Rocket", ObjectTheme.Toys, ItemSize.Size_6, 1.2f, 2.2f),
        Eat("RockingHorse", ObjectTheme.Toys, ItemSize.Size_7, 1.7f, 1.5f),
        Eat("ToyTrain", ObjectTheme.Toys, ItemSize.Size_8, 2.0f, 1.1f),
        Eat("Dollhouse", ObjectTheme.Toys, ItemSize.Size_9, 2.3f, 2.3f),
        Eat("BouncyCastle", ObjectTheme.Toys, ItemSize.Size_10, 2.85f, 2.3f),

        // City
        Eat("TrafficCone", ObjectTheme.City, ItemSize.Size_1, 0.45f, 0.7f),
        Eat("TrashBin", ObjectTheme.City, ItemSize.Size_3, 0.7f, 0.95f),
        Eat("Hydrant", ObjectTheme.City, ItemSize.Size_3, 0.62f, 0.85f),
        Eat("Mailbox", ObjectTheme.City, ItemSize.Size_4, 0.8f, 1.4f),
        Eat("StreetLamp", ObjectTheme.City, ItemSize.Size_4, 0.6f, 2.6f),
        Eat("Bench", ObjectTheme.City, ItemSize.Size_5, 1.15f, 0.9f),
        Eat("Car", ObjectTheme.City, ItemSize.Size_7, 1.75f, 0.95f),
        Eat("Taxi", ObjectTheme.City, ItemSize.Size_7, 1.75f, 1.05f),
        Eat("Kiosk", ObjectTheme.City, ItemSize.Size_8, 2.0f, 2.0f),
        Eat("Bus", ObjectTheme.City, ItemSize.Size_9, 2.35f, 1.6f),
        Eat("House", ObjectTheme.City, ItemSize.Size_10, 2.85f, 2.6f),

        // Garden
        Eat("Flower", ObjectTheme.Garden, ItemSize.Size_1, 0.4f, 0.6f),
        Eat("Mushroom", ObjectTheme.Garden, ItemSize.Size_1, 0.44f, 0.42f),
        Eat("FlowerPot", ObjectTheme.Garden, ItemSize.Size_2, 0.52f, 0.7f),
        Eat("WateringCan", ObjectTheme.Garden, ItemSize.Size_3, 0.78f, 0.6f),
        Eat("Gnome", ObjectTheme.Garden, ItemSize.Size_3, 0.55f, 1.0f),
        Eat("Bush", ObjectTheme.Garden, ItemSize.Size_4, 0.98f, 0.8f),
        Eat("Birdhouse", ObjectTheme.Garden, ItemSize.Size_4, 0.7f, 1.8f),
        Eat("Wheelbarrow", ObjectTheme.Garden, ItemSize.Size_6, 1.4f, 0.8f),
        Eat("Tree", ObjectTheme.Garden, ItemSize.Size_7, 1.6f, 3.0f),
        Eat("GardenShed", ObjectTheme.Garden, ItemSize.Size_8, 2.0f, 1.9f),
        Eat("Greenhouse", ObjectTheme.Garden, ItemSize.Size_9, 2.3f, 1.8f),
        Eat("Gazebo", ObjectTheme.Garden, ItemSize.Size_10, 2.85f, 2.5f),

        // Sports
        Eat("TennisBall", ObjectTheme.Sports, ItemSize.Size_1, 0.3f, 0.3f),
        Eat("BowlingPin", ObjectTheme.Sports, ItemSize.Size_2, 0.38f, 0.95f),
        Eat("SoccerBall", ObjectTheme.Sports, ItemSize.Size_2, 0.58f, 0.58f),
        Eat("Basketball", ObjectTheme.Sports, ItemSize.Size_3, 0.68f, 0.68f),
        Eat("Dumbbell", ObjectTheme.Sports, ItemSize.Size_3, 0.8f, 0.3f),
        Eat("Skateboard", ObjectTheme.Sports, ItemSize.Size_4, 1.0f, 0.22f),
        Eat("Hurdle", ObjectTheme.Sports, ItemSize.Size_5, 1.15f, 0.9f),
        Eat("BasketballHoop", ObjectTheme.Sports, ItemSize.Size_6, 1.3f, 2.8f),
        Eat("SoccerGoal", ObjectTheme.Sports, ItemSize.Size_8, 2.05f, 1.4f),
        Eat("Scoreboard", ObjectTheme.Sports, ItemSize.Size_9, 2.3f, 2.6f),
        Eat("Grandstand", ObjectTheme.Sports, ItemSize.Size_10, 2.85f, 2.2f),

        // Shared by every theme
        new("Bomb", ObjectTheme.Special, ItemSize.Size_2, 0.6f, 0.7f, ObjectTags.Bomb),
        new("HoleSizeBooster", ObjectTheme.Special, ItemSize.Size_2, 0.6f, 0.6f, ObjectTags.HoleSizeBooster),
        new("AddTimeBooster", ObjectTheme.Special, ItemSize.Size_2, 0.6f, 0.6f, ObjectTags.AddTimeBooster),
        new("Coin", ObjectTheme.Special, ItemSize.Size_1, 0.45f, 0.45f, ObjectTags.Coin),
        new(BagPlaceholder, ObjectTheme.Special, ItemSize.Size_2, 0.55f, 0.6f, ObjectTags.Bag),
        new(EventPlaceholder, ObjectTheme.Special, ItemSize.Size_2, 0.55f, 0.6f, ObjectTags.SpecialEvent),
    ];

    /// <summary>Every kind, themes first, the shared kinds last.</summary>
    public static IReadOnlyList<ObjectKind> All => Kinds;

    /// <summary>The kind of that template name, or null.</summary>
    public static ObjectKind? Find(string? name)
    {
        foreach (var kind in Kinds)
        {
            if (string.Equals(kind.Name, name, StringComparison.Ordinal))
                return kind;
        }
        return null;
    }

    /// <summary>The widest footprint a kind of the size class may have.</summary>
    public static float MaxFootprint(ItemSize size) => size switch
    {
        ItemSize.Size_1 => 0.45f,
        ItemSize.Size_2 => 0.6f,
        ItemSize.Size_3 => 0.8f,
        ItemSize.Size_4 => 1.0f,
        ItemSize.Size_5 => 1.15f,
        ItemSize.Size_6 => 1.45f,
        ItemSize.Size_7 => 1.75f,
        ItemSize.Size_8 => 2.05f,
        ItemSize.Size_9 => 2.35f,
        _ => 2.9f,
    };

    private static ObjectKind Eat(string name, ObjectTheme theme, ItemSize size, float footprint, float height) =>
        new(name, theme, size, footprint, height, ObjectTags.Eatable);
}
