/*
 * Builds a fixed load for measuring frames: image sprites that circle their own centres, with a
 * skinned panel of labels added after them. Start fills the stage once and hooks a handler to the
 * loop's update, which from then on moves every sprite in every frame, while the panel stays as it
 * is.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>A thousand moving sprites under a panel of text.</summary>
internal sealed class SpriteSwarm : IFrameScene
{
    private const int Count = 1_000;
    private const float Side = 40;
    private const float Orbit = 60;

    private static readonly string[] Resources = ["wood", "clay", "wheat", "wool", "ore", "cloth", "paper", "coin"];

    public string Name => "sprites";

    public Task Start(SdlHost host)
    {
        var stage = host.Stage;
        // The constant seed gives the same centres on every run, so runs can be compared.
        var random = new Random(1);
        // The array at the end matters: a lazy query would create new images on each pass, and the
        // handler would move ones that are not on the stage.
        var sprites = Enumerable.Range(0, Count)
            .Select(index => (
                Image: new Image($"resources/{Resources[index % Resources.Length]}", Side),
                Centre: new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * stage.Size))
            .ToArray();
        stage.Root.Add(sprites.Select(sprite => sprite.Image));
        stage.Root.Add(Ledger());

        stage.Loop.Updated += _ =>
        {
            var angle = (float)stage.Loop.Time;
            foreach (var (image, centre) in sprites)
            {
                // Neighbours in the array are one radian apart, so the sprites do not move in
                // step.
                var (sin, cos) = MathF.SinCos(angle++);
                image.Position = centre + new Vector2(cos, sin) * Orbit;
            }
        };
        return Task.CompletedTask;
    }

    private static Column Ledger() => new Column(Gap.Small)
    {
        new Label("The harbour master's ledger", TextStyles.Heading),
        Resources.Select((resource, index) => new Label($"Pier {index + 1} has loaded {3 * index + 2} crates of {resource}.")),
    }.Padded(Gap.Large).Skinned(Skins.Panel);
}
