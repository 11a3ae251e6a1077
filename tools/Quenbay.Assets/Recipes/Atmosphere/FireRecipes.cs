/*
 * Defines eight-frame loops of fire and smoke, and three single particles. Each frame hands its
 * phase, a share of the loop, to Fire or Smoke, which work out every shape from it and keep no
 * state. For a loop to close, whatever depends on the phase must look the same at 0 and at 1. Puff
 * draws one cloud, both for the smoke and for the single puffs.
 */
using static System.FormattableString;

namespace Quenbay.Assets.Recipes.Atmosphere;

/// <summary>Looping flames and smoke for a burning building, and the puffs of a building site.</summary>
internal sealed class FireRecipes : IRecipeSet
{
    private const int Frames = 8;

    public void Define(RecipeBook book)
    {
        foreach (int frame in Enumerable.Range(0, Frames))
        {
            // Runs from 0 to .875; a frame at 1 would repeat frame 0 and make the loop stutter.
            float phase = frame / (float)Frames;
            book.Drawing($"effects/fire.anim.{frame}", 140, 170, canvas => Fire(canvas, phase)).Pivot(70, 22).Scale(2);
            book.Drawing($"effects/smoke.anim.{frame}", 160, 260, canvas => Smoke(canvas, phase)).Pivot(60, 16).Scale(2);
        }

        book.Drawing("effects/smoke_puff", 96, 96, canvas => Puff(canvas, 48, 48, 32, 0xb4bccc, 0xf4f6fa, 1)).Scale(2);
        book.Drawing("effects/dust_puff", 96, 96, canvas => Puff(canvas, 48, 48, 32, 0xd8bc90, 0xfff0d4, 1)).Scale(2);
        book.Drawing("effects/ember", 20, 20, canvas =>
        {
            canvas.Blot(10, 10, 5, 5, 0xff7420, .9f, 2);
            canvas.Blot(10, 10, 2.4f, 2.4f, 0xffe880);
        }).Scale(2);
    }

    private static void Fire(SKCanvas canvas, float phase)
    {
        canvas.Blot(70, 118, 42, 30, 0xff8a20, .5f, 9);
        // Paints from the large dark flame to the small pale one, so each colour leaves a rim of
        // the one before. The middle tongue comes last and lies over its neighbours.
        foreach ((int color, float size) in ((int, float)[])[(0xe8401c, 1), (0xff8a1e, .8f), (0xffd23c, .55f), (0xfff8c8, .28f)])
        {
            foreach (int tongue in (int[])[-1, 1, 0])
            {
                float beat = (phase + tongue * .36f) * Tau;
                // The tallest tongue swings between about 107 and 137, which keeps its tip inside
                // the canvas, 13 below the top.
                float height = (tongue == 0 ? 122 : 80) * size * (1 + Sin(beat) * .12f);
                float width = (tongue == 0 ? 38 : 26) * size;
                float x = 70 + tongue * 23 * size;
                float sway = Cos(beat + size * 2) * 12 * size;
                float tip = x + sway + tongue * 9 * size;
                // Invariant keeps the decimal point in the path data; a comma from the user's
                // culture would be read as a separator.
                canvas.Outline(Invariant($"M{x} 150 C{x - width * 1.7f} 148 {x - width * .4f - sway} {150 - height * .6f} {tip} {150 - height} ")
                    + Invariant($"C{x + width * .3f - sway} {150 - height * .6f} {x + width * 1.7f} 148 {x} 150 Z"), color);
            }
        }

        for (int spark = 0; spark < 4; spark++)
        {
            // Wraps each spark round on its own: at phase .875 spark 1 is at .145 and has started
            // again. It shrinks to nothing by age 1, so the jump back is not seen.
            float age = Fraction(phase + spark * .27f);
            canvas.Blot(40 + spark * 20 + Sin(age * 6 + spark) * 7, 76 - age * 68, 4 * (1 - age), 6.5f * (1 - age), 0xffb02c);
        }
    }

    private static void Smoke(SKCanvas canvas, float phase)
    {
        const int puffs = 6;
        // Draws the oldest puff first, so younger ones cover it.
        for (int i = puffs - 1; i >= 0; i--)
        {
            // During one loop a puff ages by a sixth and ends where the next one began, which
            // closes the loop. The opacity is zero at both ends of a life, so no puff pops in or
            // out.
            float age = (i + phase) / puffs;
            float alpha = SmoothStep(0, .1f, age) * SmoothStep(1, .5f, age) * .9f;
            Puff(canvas, 60 + age * age * 46 + Sin(age * 11) * 7, 238 - age * 190, 13 + age * 26, 0x4c5268, 0x8a90a4, alpha);
        }
    }

    private static void Puff(SKCanvas canvas, float x, float y, float radius, int shade, int light, float alpha)
    {
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        // The lobes are drawn solid into a layer that is faded as a whole on Restore. Fading each
        // lobe would show darker patches where they overlap.
        canvas.SaveLayer(fade);
        foreach ((int color, float lift, float size) in ((int, float, float)[])[(shade, 0, .62f), (light, .14f, .5f)])
        {
            for (int lobe = 0; lobe < 6; lobe++)
            {
                // Lobe 0 fills the middle; the other five stand round it, 1.26 radians or about a
                // fifth of a turn apart.
                float reach = lobe == 0 ? 0 : radius * .58f;
                float lobeX = x + Cos(lobe * 1.26f) * reach - lift * radius * .6f;
                canvas.Blot(lobeX, y + Sin(lobe * 1.26f) * reach * .85f - lift * radius, radius * size, radius * size, color, 1, 1 + lift * 16);
            }
        }

        canvas.Restore();
    }
}
