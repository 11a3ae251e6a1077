/*
 * Registers a model for each heading of each vehicle, vessel and person under agents/, with the
 * dictionary key as part of the name. Craft entries are parameterless actions that build a still
 * model. A Pedestrian is posed by Walk instead, once for each stride frame at each heading. Models
 * are built facing +x, and Turn supplies the rotation for a sector. The small helpers at the end
 * are props handed to those models as loads or extras.
 */
using static Quenbay.Assets.Recipes.Traffic.Vehicles;
using static Quenbay.Assets.Recipes.Traffic.Vessels;

namespace Quenbay.Assets.Recipes.Traffic;

/// <summary>Every walker record of the balance, seen from each of its headings.</summary>
internal sealed class TrafficRecipes : IRecipeSet
{
    private const int VehicleHeadings = 12;
    private const int WalkingHeadings = 4;
    private const int StrideFrames = 6;
    private const int Fair = 0xf8cca8;
    private const int Tan = 0xd8a070;
    private const int Brown = 0x9c6440;
    private const int Black = 0x34303c;

    /// <summary>
    /// The keys go into the picture names, so renaming one renames its pictures. The actions delay
    /// the building until a recipe runs its model.
    /// </summary>
    private static readonly Dictionary<string, Action> Craft = new()
    {
        ["hatchback"] = () => Saloon(Red, 17, 10.5f, -1.8f, White),
        ["saloon"] = () => Saloon(Blue),
        ["taxi"] = Taxi,
        ["deliveryvan"] = () => Lorry(Teal, Teal),
        ["bus"] = () => Coach(Orange),
        ["icecreamvan"] = () => Lorry(Pink, Pink, IceCream),
        ["surfwagon"] = () => OffRoader(Teal, () => Ball(0, 0, .4f, 8, Yellow, .08f, .28f)),
        ["dunerover"] = () => OffRoader(0xe8c078, () => Box(0, 0, 0, 6, 5, 2, Terracotta)),
        ["melontruck"] = () => Pickup(Purple, () => Around(4, 2.4f, _ => Ball(0, 0, 1.6f, 1.9f, Green))),
        ["snowplough"] = Snowplough,
        ["skiwagon"] = () => OffRoader(Red, () => Box(0, 0, 0, 12, 4, 1.4f, Blue, .7f, 2)),
        ["tuktuk"] = TukTuk,
        ["safaritruck"] = () => OffRoader(0x6c9c48, () => Rod(new(0, -3, 1), new(0, 3, 1), 1.4f, Orange)),
        ["sportscar"] = () => SportsCar(Red),
        ["limousine"] = () => Saloon(White, 29, 18, roof: Dark),
        ["policecar"] = PoliceCar,
        ["speedboat"] = () => Speedboat(Orange),
        ["sailboat"] = () => Sailer(Blue, Red),
        ["swanboat"] = SwanBoat,
        ["dhow"] = () => Sailer(Wood, Cream),
        ["tugboat"] = () => Tug(Red, Yellow),
        ["canoe"] = () => Canoe(Wood),
        ["ferry"] = () => Tug(Blue, Red),
    };

    /// <summary>
    /// The four numbers are skin, hair, top and legs. Extra is placed from the centre of the head,
    /// so low things need a negative z: the commuter's case at -10 sits at 4 in the body, just
    /// under the hand. Extra gets no phase, so it doesn't swing with the arms.
    /// </summary>
    private static readonly Dictionary<string, Pedestrian> People = new()
    {
        ["stroller"] = new(Fair, 0x7c4c28, 0x2f8fe0, 0x46506a),
        ["shopper"] = new(Tan, Black, 0xfbf6ea, 0xf0503c) { Skirt = true, LongHair = true, ShortSleeves = true },
        ["student"] = new(Brown, Black, 0xffc93a, 0x3c5a94) { Extra = () => Backpack(Red) },
        ["neighbour"] = new(Fair, 0xe8b848, 0x9a6ae0, 0x3c5a94) { LongHair = true },
        ["child"] = new(Fair, 0xc8602c, 0xf0503c, 0x2f8fe0) { Height = .74f, ShortSleeves = true, Extra = Balloon },
        ["holidaymaker"] = new(Fair, 0x7c4c28, 0xff86ac, 0xff86ac) { Skirt = true, ShortSleeves = true, Extra = () => Hat(Cream, 2.9f) },
        ["merchant"] = new(Tan, Black, 0xfbf6ea, 0xfbf6ea) { Skirt = true, Extra = () => Ball(-.2f, 0, 1.1f, 1.8f, Teal, .75f) },
        ["skier"] = new(Fair, 0xe8b848, 0xf0503c, 0x34406a) { Extra = () => Cone(-.2f, 0, .6f, 1.7f, 2.8f, Blue) },
        ["explorer"] = new(Brown, Black, 0xdcc080, 0x6c8448) { ShortSleeves = true, Extra = () => Hat(Cream, 2.3f) },
        ["commuter"] = new(Tan, Black, 0x3c4c7c, 0x3c4c7c) { Extra = () => Box(0, 2.7f, -10, 3.4f, .9f, 2.5f, Wood) },
    };

    public void Define(RecipeBook book)
    {
        foreach ((string key, Action model) in Craft)
        {
            for (int heading = 0; heading < VehicleHeadings; heading++)
            {
                // With twelve sectors, heading 0 is turned by 15 + 45 = 60 degrees, and sector 10,
                // centred on 315, by 360, which leaves the model along +x.
                book.Model($"agents/{key}.{heading}", model).Turned(Turn(heading, VehicleHeadings)).WithOwnShadow();
            }
        }

        foreach ((string key, Pedestrian person) in People)
        {
            for (int heading = 0; heading < WalkingHeadings; heading++)
            {
                // Each lambda needs its own frame, which foreach provides. A for counter would
                // have reached its final value if the action ran after the loop.
                foreach (int frame in Enumerable.Range(0, StrideFrames))
                {
                    // The phases run from 0 to 5/6. Phase 1 would repeat phase 0, so leaving it
                    // out lets the stride loop without a doubled frame. The cast prevents integer
                    // division, which would make each phase 0.
                    book.Model($"agents/{key}.{heading}.anim.{frame}", () => person.Walk(frame / (float)StrideFrames))
                        .Turned(Turn(heading, WalkingHeadings))
                        .WithOwnShadow();
                }
            }
        }
    }

    // Each picture shows the middle of its sector of headings, and a heading of 315 runs along +x.
    private static float Turn(int sector, int sectors) => (sector + .5f) * 360 / sectors + 45;

    private static void IceCream()
    {
        // The wafer widens upwards from .5 to 2.1, and the scoop is sunk into its rim. The origin
        // is the foot, which Lorry sets on its roof.
        Cylinder(0, 0, 0, .5f, 4.4f, Wood, 2.1f);
        Ball(0, 0, 5.4f, 2.4f, Pink);
    }

    /// <summary>
    /// Negative x is behind the walker, since the figure faces +x.
    /// </summary>
    private static void Backpack(Material cloth) => Box(-2.3f, 0, -5.8f, 1.8f, 2.8f, 3.6f, cloth, .7f);

    private static void Hat(Material straw, float brim)
    {
        Cylinder(-.1f, 0, 1, brim, .3f, straw);
        Dome(-.1f, 0, 1.1f, 1.5f, straw);
    }

    private static void Balloon()
    {
        // The string starts beside the shoulder and leans back to end inside the balloon.
        Rod(new(0, 2, -5), new(-1.5f, 3, 5), .15f, White);
        Ball(-1.5f, 3, 7, 2.3f, Yellow.Shiny, 1.15f);
    }
}
