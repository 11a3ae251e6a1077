/*
 * Registers the sound effects as small mixes of synthesised layers. Define stores the book and
 * then calls one method per group, whose entries go through Add. A layer starts at the beginning
 * of its clip unless At moves it, and At binds before the multiplication that sets its share of
 * the mix. The helpers Run, Chord, Coins, Sparkle, ChestTap and Splash hold the patterns that
 * several clips share. The sound lambdas run when the book calls for them, not during Define.
 */
using Quenbay.Assets.Recipes.Sounds.Synthesis;
using static Quenbay.Assets.Recipes.Sounds.Synthesis.Foley;
using static Quenbay.Assets.Recipes.Sounds.Synthesis.Instruments;

namespace Quenbay.Assets.Recipes.Sounds;

/// <summary>Every sound effect, named after its clip. The tuned ones share C major, so that they chime together.</summary>
internal sealed class EffectRecipes : IRecipeSet
{
    /// <summary>
    /// These are the target levels handed to Normalise, so they rank whole clips against each
    /// other, while the factors inside a mix balance its layers.
    /// </summary>
    private const float Faint = .05f;
    private const float Quiet = .08f;
    private const float Normal = .12f;
    private const float Grand = .16f;

    /// <summary>
    /// Define must set this before it calls the group methods, because Add reads it straight away.
    /// </summary>
    private RecipeBook _book = null!;

    public void Define(RecipeBook book)
    {
        _book = book;
        DefineInterface();
        DefineBuilding();
        DefineRewards();
        DefineChests();
        DefineCardsAndWheel();
        DefineOccasions();
    }

    /// <summary>
    /// The interval serves twice, as the spacing of the series and as the seconds given to the
    /// instrument. "G5 C6" at .07 puts the second note .07 seconds in. Callers with a single note
    /// pass 0, as there is nothing to space.
    /// </summary>
    private static Signal Run(Instrument instrument, float interval, string notes) =>
        Signal.Series(interval, notes.Split(' ').Select(note => instrument(Pitch.Hertz(note), interval)));

    /// <summary>
    /// The .008 second spacing rolls the chord slightly: the third note enters 16 milliseconds
    /// after the first. Unlike in Run, the length is separate from the spacing, so the notes ring
    /// together.
    /// </summary>
    private static Signal Chord(Instrument instrument, float seconds, string notes) =>
        Signal.Series(.008f, notes.Split(' ').Select(note => instrument(Pitch.Hertz(note), seconds) * .5f));

    private static Signal Coins(int count, float seconds) => Scatter(Clink, 2000, 3200, count, seconds);

    /// <summary>
    /// Six notes .045 apart put the last one at .225 seconds. The low gain lets it lie over a chord
    /// without covering it.
    /// </summary>
    private static Signal Sparkle() => Run(Bell, .045f, "G6 C7 A6 E7 D7 G7") * .22f;

    /// <summary>
    /// The caller raises both the knock and the note from tap to tap: 240, 280 and 330 with C5, E5
    /// and G5, which together spell a C major chord.
    /// </summary>
    private static Signal ChestTap(float knock, string note) => Thud(130) * .6f + Knock(knock) + Run(Marimba, 0, note) * .5f + Coins(3, .1f) * .25f;

    private static Signal Splash() => Burst(2400, 700, .45f) + Scatter(Bubble, 450, 1100, 9, .4f) * .35f;

    /// <summary>
    /// Clip names are registered in lower case, so "ButtonClick" becomes "buttonclick". The ends
    /// are softened after normalising, so the fade works on samples already at their final level.
    /// </summary>
    private void Add(string clip, float level, Func<Signal> sound) =>
        _book.Sound(clip.ToLowerInvariant(), () => Loudness.SoftenEnds(Loudness.Normalise(sound().Samples, level)));

    private void DefineInterface()
    {
        Add("ButtonClick", Quiet, () => Slide(520, 820, .07f) + Knock(1200) * .25f);
        Add("Click", Faint, () => Knock(950));
        Add("ToggleClick", Quiet, () => Knock(760) + Knock(1140).At(.05f));
        Add("PopupOpen", Quiet, () => Whoosh(500, 1700, .18f) * .45f + Slide(390, 780, .14f).At(.07f));
        Add("PopupClose", Faint, () => Whoosh(1500, 450, .17f) * .45f + Slide(660, 350, .12f));
        Add("Woosh", Quiet, () => Whoosh(400, 2000, .38f));
        Add("ToWorldMap", Quiet, () => (Whoosh(1600, 300, .9f) + Run(Harp, .08f, "G5 E5 C5 G4") * .5f).InRoom());
        Add("ToIsland", Quiet, () => (Whoosh(300, 1600, .8f) + Run(Harp, .08f, "G4 C5 E5 G5").At(.25f) * .5f).InRoom());
        // The brackets move the second burst and its knock together, so the shutter's two clicks
        // are .09 seconds apart.
        Add("CapturePhoto", Normal, () => Burst(3200, 2200, .04f) + Knock(1500) * .4f + (Burst(2200, 1400, .07f) + Knock(900) * .5f).At(.09f));
        Add("ThimbrelFail", Quiet, () => Run(Marimba, .13f, "E4 C4").InRoom());
    }

    private void DefineBuilding()
    {
        // The three knocks fall at .16, .27 and .38 seconds, after the thud has landed.
        Add("PlaceBuilding", Grand, () => Thud(105) + Signal.Series(.11f, Knock(620), Knock(660), Knock(740)).At(.16f) * .6f);
        Add("PlaceRoad", Normal, () => Thud(170) * .7f + Rasp(1300, 700, .14f, 7) * .7f);
        Add("LiftBuilding", Quiet, () => Slide(240, 620, .2f, decay: 2.5f) + Whoosh(500, 1300, .2f) * .25f);
        Add("DropBuilding", Normal, () => Thud(125) + Knock(330) * .4f);
        Add("MoveBuilding", Faint, () => Knock(540));
        Add("FlipBuilding", Quiet, () => Whoosh(700, 2200, .15f) + Knock(700).At(.13f) * .7f);
        Add("NewBuilding", Normal, () => (Bubble(380) + Run(Marimba, .07f, "E5 G5 C6").At(.05f) * .6f).InRoom());
        Add("UpgradeBuilding", Normal, () => (Signal.Series(.12f, Knock(560), Knock(600)) + Run(Marimba, .06f, "C5 E5 G5").At(.26f) * .6f).InRoom());
        // Six harp notes at .045 take .27 seconds, so the chord at .3 follows the run, and the
        // sparkle enters over it at .4.
        Add("UpgradeOpening", Normal, () => (Run(Harp, .045f, "C5 D5 E5 G5 A5 C6") + Chord(Bell, .5f, "C6 E6 G6").At(.3f) + Sparkle().At(.4f)).InRoom());
        Add("ConstructionFinished", Normal, () => (Bubble(300) + Run(SteelPan, .09f, "G4 C5 E5") + Chord(SteelPan, .4f, "E5 G5 C6").At(.3f)).InRoom());
        Add("Demolish", Grand, () => Thud(80) + Burst(900, 140, 1) + Scatter(Knock, 180, 620, 16, .8f) * .5f);
        Add("SceneryDestroy", Quiet, () => Rasp(2600, 1100, .32f, 14) + Knock(260) * .7f + Bubble(330).At(.04f) * .4f);
        Add("Speedup", Normal, () => (Whoosh(400, 3200, .45f) * .6f + Run(Kalimba, .04f, "C5 D5 E5 G5 A5 C6 D6 E6 G6") * .5f).InRoom());
        Add("TapBucket", Quiet, () => Clink(620) * .6f + Bubble(420).At(.03f));
        Add("WaterSplash", Normal, Splash);
        Add("FireExtinguished", Normal, () => (Rasp(3400, 1800, .5f, 30) * .45f + Burst(2000, 500, .35f) * .4f + Run(Kalimba, .08f, "E5 G5 C6").At(.3f) * .7f).InRoom());
        Add("CollectPaintBucket", Normal, () => (Run(Kalimba, .08f, "G5 C6") * .7f + Bubble(360) + Bubble(520).At(.07f)).InRoom());
        Add("ApplyPaintBucket", Normal, () => Whoosh(900, 2200, .25f) * .5f + Slide(420, 160, .13f) + Bubble(560).At(.16f) * .6f);
        Add("RemovePaintBucket", Quiet, () => Whoosh(2200, 800, .24f) * .6f + Slide(760, 330, .16f));
    }

    private void DefineRewards()
    {
        Add("CollectCoinsCash", Quiet, () => Run(Bell, .07f, "G5 C6") * .5f + Coins(4, .16f) * .6f);
        Add("CoinsCashSpent", Quiet, () => Knock(420) * .6f + Coins(6, .25f).At(.03f) + Run(Bell, 0, "E6").At(.1f) * .3f);
        Add("CollectXP", Quiet, () => Run(Bell, .05f, "C6 E6 A6").InRoom());
        Add("RewardPling", Quiet, () => Run(Bell, 0, "G6"));
        Add("ShowReward", Normal, () => (Bubble(420) + Chord(Bell, .3f, "G5 D6").At(.05f)).InRoom());
        Add("CurrencyFountain", Quiet, () => Coins(30, 1.3f).InRoom());
        // Four notes at .1 fill .4 seconds, and the chord answers at .42. A change to the interval
        // or the number of notes needs a new offset.
        Add("QuestComplete", Normal, () => (Run(Marimba, .1f, "G4 C5 E5 G5") + Chord(Bell, .6f, "E5 G5 C6").At(.42f)).InRoom());
        Add("IAPCompleted", Grand, () => (Coins(14, .7f) * .6f + Run(Bell, .09f, "C5 E5 G5 C6 E6") + Chord(Pad, .7f, "C4 G4 E5").At(.1f)).InRoom());
    }

    private void DefineChests()
    {
        Add("ChestAppear", Normal, () => (Whoosh(400, 1800, .35f) * .6f + Bubble(260).At(.22f) + Sparkle().At(.25f)).InRoom());
        Add("ChestHitFloor", Grand, () => Thud(90) + Knock(210) + Coins(4, .18f).At(.04f) * .3f);
        Add("ChestCoins", Normal, () => Coins(20, .8f));
        Add("ChestClose", Normal, () => Knock(230) + Thud(140) * .5f + Clink(1300).At(.06f) * .3f);
        Add("ChestDisappear", Quiet, () => Whoosh(1800, 350, .35f) + Slide(620, 210, .28f) * .5f);
        Add("ChestCollect", Normal, () => (Run(Kalimba, .07f, "E5 G5 C6") + Coins(7, .35f) * .5f).InRoom());
        // The landing is grouped so that thud, knock and coins share one offset. At .33 it meets
        // the end of the .35 second whoosh.
        Add("TreasureChestEnter", Grand, () => Whoosh(1900, 400, .35f) * .6f + (Thud(85) + Knock(190) + Coins(5, .2f) * .3f).At(.33f));
        Add("TreasureChestIdleWiggle", Faint, () => Signal.Series(.09f, Knock(260), Knock(310), Knock(250)) + Coins(3, .25f) * .25f);
        Add("TreasureChestShake", Normal, () => Scatter(Knock, 200, 360, 11, .6f) + Coins(9, .6f) * .35f);
        Add("TreasureChestTap1", Normal, () => ChestTap(240, "C5"));
        Add("TreasureChestTap2", Normal, () => ChestTap(280, "E5"));
        Add("TreasureChestTap3", Normal, () => ChestTap(330, "G5"));
        Add("TreasureChestOpenTap", Normal, () => Clink(1100) * .6f + Knock(380).At(.04f) + Rasp(500, 900, .22f, 12).At(.08f) * .6f);
        Add("TreasureChestBurstOpen", Grand, () =>
            (Thud(95) + Burst(2600, 600, .5f) * .5f + Run(Harp, .035f, "C5 E5 G5 C6 E6 G6") + Chord(Pad, .7f, "C4 G4 E5")).InRoom());
        Add("TreasureChestBurstOpen2", Grand, () =>
            (Thud(75) + Burst(3000, 500, .8f) * .5f + Chord(Brass, .9f, "C4 G4 C5 E5 G5") + Sparkle().At(.15f) + Sparkle().At(.5f)).InRoom(.3f));
        Add("TreasureChestItemDrop", Normal, () => Slide(300, 900, .16f) + Run(Kalimba, 0, "C6").At(.12f) * .6f);
        Add("TreasureChestClose", Normal, () => Rasp(800, 450, .18f, 9) * .5f + (Thud(110) + Knock(200)).At(.17f));
        Add("TreasureChestLeaveRegular", Quiet, () => Whoosh(350, 2200, .5f) + Slide(220, 700, .3f) * .35f);
    }

    private void DefineCardsAndWheel()
    {
        Add("CardPackEnter", Normal, () => Whoosh(400, 1900, .36f) + (Thud(190) * .5f + Rasp(3000, 2400, .12f, 6) * .5f).At(.3f));
        Add("CardPackTap", Quiet, () => Rasp(3200, 2200, .12f, 7) + Slide(300, 200, .09f) * .6f);
        // The bubble and sparkle come in at .36, just before the .42 second rip is over, so there
        // is no gap between them.
        Add("CardPackRip", Normal, () => Rasp(1400, 3800, .42f, 26) + (Bubble(340) * .5f + Sparkle()).At(.36f));
        Add("CardPackExit", Quiet, () => Whoosh(1900, 380, .36f));
        Add("CardSlide", Faint, () => Whoosh(1500, 3200, .18f));
        Add("CardDrop", Quiet, () => Burst(1800, 900, .05f) + Slide(280, 170, .08f) * .7f);
        Add("CardTurn", Quiet, () => Whoosh(1200, 3400, .12f) + Run(Kalimba, 0, "E6").At(.1f) * .35f);
        Add("WheelOfFortuneTick", Faint, () => Knock(1350));
        Add("WheelOfFortuneSuccess", Grand, () =>
            (Run(Brass, .11f, "G4 C5 E5") + Chord(Brass, .55f, "C5 E5 G5").At(.33f) + Sparkle().At(.35f)).InRoom());
        Add("WheelOfFortuneCollect", Normal, () => (Run(Bell, .06f, "E5 G5 C6") * .7f + Coins(10, .5f)).InRoom());
        // Three notes at .24 end at .72, where E4 takes over. It is called directly because Run
        // would tie its .7 seconds to the spacing of the other notes.
        Add("WheelOfFortuneTooBad", Normal, () => (Run(Reed, .24f, "G4 F#4 F4") + Reed(Pitch.Hertz("E4"), .7f).At(.72f)).InRoom());
    }

    private void DefineOccasions()
    {
        // Three notes at .12 lead to the chord at .36, and further chords follow .24 apart at .6
        // and .84. Offsets nest: the sparkle at .1 inside the last group sounds at .94 seconds.
        Add("LevelUp", Grand, () => (Run(Brass, .12f, "G4 C5 E5")
            + Chord(Brass, .2f, "C5 E5 G5").At(.36f)
            + Chord(Brass, .2f, "D5 F5 A5").At(.6f)
            + (Chord(Brass, .9f, "C4 E5 G5 C6") + Thud(90) * .7f + Burst(5000, 3500, 1) * .15f + Sparkle().At(.1f)).At(.84f)).InRoom(.3f));
        // Seven harp notes take .35 seconds, then F, G and C major chords enter .4 apart. The .35
        // second chords leave a short breath before the next one.
        Add("VIPNewMember", Grand, () => (Run(Harp, .05f, "C4 E4 G4 C5 E5 G5 C6")
            + Chord(Brass, .35f, "F4 A4 C5").At(.4f)
            + Chord(Brass, .35f, "G4 B4 D5").At(.8f)
            + (Chord(Brass, 1.3f, "C4 G4 C5 E5") + Sparkle()).At(1.2f)).InRoom(.35f));
        // The first blast lasts .5 seconds and the second enters at .7, so the room has .2 seconds
        // to answer in between.
        Add("FogHorn", Normal, () => (Chord(Brass, .5f, "C3 G3") + Chord(Brass, 1.2f, "C3 G3").At(.7f)).InRoom(.45f));
        // The three slides start at 0, .11 and .22 seconds, two rising and the last falling,
        // before the bells enter at .4.
        Add("SplashLarkvane", Normal, () =>
            (Signal.Series(.11f, Slide(2100, 3000, .08f, 2), Slide(2300, 3300, .08f, 2), Slide(3200, 2300, .14f, 2)) * .25f
                + Run(Bell, .14f, "C5 G5 E6").At(.4f)).InRoom(.35f));
        Add("SplashScreen", Normal, () =>
            (Whoosh(300, 1200, 1.4f) * .3f + Run(Harp, .07f, "C4 G4 C5 D5 E5 G5 C6") + Chord(Pad, 1.1f, "C4 E4 G4 D5")).InRoom(.35f));
    }
}
