using System.Numerics;
using Vorrand.Levels;

namespace Vorrand.Art.Objects;

/// <summary>
/// The look of every kind, one builder method each (split by theme), fitted once to the kind's footprint
/// and height and kept for the whole run.
/// </summary>
internal static partial class ObjectModels
{
    private static readonly Dictionary<string, ObjectModel> Fitted = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The fitted model of a catalogue kind.</summary>
    public static ObjectModel Of(ObjectKind kind) => Get(kind.Name, () => Design(kind.Name).Fit(kind.Name, kind.Footprint, kind.Height));

    /// <summary>
    /// The fitted model of a live-event collectible: within the size of the stand-in it replaces, in its
    /// own proportions (a whistle is no taller than a whistle).
    /// </summary>
    public static ObjectModel Of(CollectibleItemType type)
    {
        var stand = CollectibleStandIn;
        string name = ObjectTemplates.CollectibleName(type);
        return Get(name, () => Design(type).FitWithin(name, stand.Footprint, stand.Height));
    }

    /// <summary>The catalogue kind whose place a live-event collectible takes.</summary>
    public static ObjectKind CollectibleStandIn => ObjectCatalog.Find(ObjectCatalog.BagPlaceholder)!;

    private static ObjectModel Get(string name, Func<ObjectModel> design)
    {
        // Icons are painted on worker threads, so the first fit of a kind may come from any of them.
        lock (Gate)
        {
            if (!Fitted.TryGetValue(name, out var model))
                Fitted[name] = model = design();
            return model;
        }
    }

    private static ModelBuilder Design(string name) => name switch
    {
        // Fruit
        "Cherry" => Cherry(),
        "Strawberry" => Strawberry(),
        "Apple" => Apple(),
        "Orange" => Orange(),
        "Lemon" => Lemon(),
        "Pear" => Pear(),
        "Banana" => Banana(),
        "Pineapple" => Pineapple(),
        "Watermelon" => Watermelon(),
        "FruitCrate" => FruitCrate(),
        "FruitStall" => FruitStall(),
        "GiantPumpkin" => GiantPumpkin(),
        // Food
        "Donut" => Donut(),
        "Cupcake" => Cupcake(),
        "SodaCan" => SodaCan(),
        "IceCream" => IceCream(),
        "MilkCarton" => MilkCarton(),
        "Burger" => Burger(),
        "PizzaBox" => PizzaBox(),
        "Cake" => Cake(),
        "HotDogCart" => HotDogCart(),
        "FoodTruck" => FoodTruck(),
        "Diner" => Diner(),
        // Toys
        "Dice" => Dice(),
        "ToyBlock" => ToyBlock(),
        "RubberDuck" => RubberDuck(),
        "BeachBall" => BeachBall(),
        "ToyCar" => ToyCar(),
        "Robot" => Robot(),
        "TeddyBear" => TeddyBear(),
        "Rocket" => Rocket(),
        "RockingHorse" => RockingHorse(),
        "ToyTrain" => ToyTrain(),
        "Dollhouse" => Dollhouse(),
        "BouncyCastle" => BouncyCastle(),
        // City
        "TrafficCone" => TrafficCone(),
        "TrashBin" => TrashBin(),
        "Hydrant" => Hydrant(),
        "Mailbox" => Mailbox(),
        "StreetLamp" => StreetLamp(),
        "Bench" => Bench(),
        "Car" => Car(),
        "Taxi" => Taxi(),
        "Kiosk" => Kiosk(),
        "Bus" => Bus(),
        "House" => House(),
        // Garden
        "Flower" => Flower(),
        "Mushroom" => Mushroom(),
        "FlowerPot" => FlowerPot(),
        "WateringCan" => WateringCan(),
        "Gnome" => Gnome(),
        "Bush" => Bush(),
        "Birdhouse" => Birdhouse(),
        "Wheelbarrow" => Wheelbarrow(),
        "Tree" => Tree(),
        "GardenShed" => GardenShed(),
        "Greenhouse" => Greenhouse(),
        "Gazebo" => Gazebo(),
        // Sports
        "TennisBall" => TennisBall(),
        "BowlingPin" => BowlingPin(),
        "SoccerBall" => SoccerBall(),
        "Basketball" => Basketball(),
        "Dumbbell" => Dumbbell(),
        "Skateboard" => Skateboard(),
        "Hurdle" => Hurdle(),
        "BasketballHoop" => BasketballHoop(),
        "SoccerGoal" => SoccerGoal(),
        "Scoreboard" => Scoreboard(),
        "Grandstand" => Grandstand(),
        // Shared
        "Bomb" => Bomb(),
        "HoleSizeBooster" => HoleSizeBooster(),
        "AddTimeBooster" => AddTimeBooster(),
        "Coin" => Coin(),
        ObjectCatalog.BagPlaceholder => Design(CollectibleItemType.Bag),
        ObjectCatalog.EventPlaceholder => EventItem(),
        _ => throw new ArgumentException($"No model for '{name}'.", nameof(name)),
    };

    private static ModelBuilder Design(CollectibleItemType type) => type switch
    {
        CollectibleItemType.Bag => Bag(),
        CollectibleItemType.Bell => Bell(),
        CollectibleItemType.Trophy => Trophy(gold: false),
        CollectibleItemType.Cone => EventCone(),
        CollectibleItemType.Glove => Glove(),
        CollectibleItemType.Shoe => Shoe(),
        CollectibleItemType.Whistle => Whistle(),
        CollectibleItemType.FinalTrophy => Trophy(gold: true),
        CollectibleItemType.Football => Football(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static ModelBuilder New() => new();

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
