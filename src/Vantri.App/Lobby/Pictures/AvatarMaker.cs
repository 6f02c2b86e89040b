/*
 * Lets the player assemble an avatar from steppers and swatches. Each tap builds a changed model
 * and passes it to Choose, which stores it and asks AvatarRender for a new preview. The controls
 * watch the model and update themselves from it, so they also follow a reset. The button at the
 * end hands the finished model's address to AvatarRender, which draws, saves and uploads it.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>Puts an avatar together from its choices, beside a preview that the avatar service draws after each.</summary>
public sealed class AvatarMaker : Page
{
    readonly Picture preview = new(LobbyArt.defaultAvatarSP, 590, 885);
    readonly Watched<AvatarModel> model = new(new AvatarModel());
    /// <summary>
    /// The latest preview request, null until the page is first shown.
    /// </summary>
    Routine? drawing;

    public AvatarMaker(UiHandler ui) : base("Your avatar")
    {
        Body(
            new Picture(LobbyArt.Spotlight, Theme.Content, 930) { Crop = 36 }.With(preview),
            new Column(Theme.Gap, 32, skin: Theme.Panel, width: Theme.Content)
            {
                Feature("FACE AND SKIN",
                    Stepper("face", AvatarModel.Faces, m => m.Face, (m, i) => m with { Face = i }),
                    Swatches("Skin", AvatarModel.Skins, m => m.Skin, (m, i) => m with { Skin = i })),
                Feature("HAIR",
                    Stepper("hair", AvatarModel.Hairs, m => m.Hair, (m, i) => m with { Hair = i }),
                    Swatches("Hair colour", AvatarModel.HairColours, m => m.HairColour, (m, i) => m with { HairColour = i })),
                Feature("CLOTHES",
                    Stepper("clothes", AvatarModel.Outfits, m => m.Clothes, (m, i) => m with { Clothes = i }),
                    Swatches("Colour", AvatarModel.ClothesColours, m => m.ClothesColour, (m, i) => m with { ClothesColour = i })),
            },
            new Button("Use this avatar", Theme.Primary.Sized(Theme.Content))
            {
                Tapped = () => AvatarRender.instance.LoadAvatarRederer(model.Value.Address),
            });
        // Sets the model directly instead of through Choose: the controls follow, but no drawing
        // is requested, so the default picture is put back by hand.
        ui.PlayerForgotten += () => (model.Value, preview.Art) = (new AvatarModel(), LobbyArt.defaultAvatarSP);
    }

    /// <summary>
    /// Returns the model with one option replaced; the callers use a with expression, which leaves
    /// the old model unchanged.
    /// </summary>
    delegate AvatarModel Choice(AvatarModel model, int option);

    /// <summary>
    /// Requests the current model's preview again at each showing, since hiding the page stops a
    /// request in progress.
    /// </summary>
    protected override void OnShown() => Choose(model.Value);

    protected override void OnHidden() => drawing?.Stop();

    static Column Feature(string caption, Node stepper, Node swatches) => new(Theme.Snug, align: Align.Start)
    {
        new Label(caption, Theme.Caption.Bold),
        new Row(Theme.Gap) { stepper, swatches },
    };

    void Choose(AvatarModel chosen)
    {
        model.Value = chosen;
        // Stopped before the next one starts, so that a slow earlier picture cannot replace the
        // newer choice. If a drawing fails, the preview keeps its last picture.
        drawing?.Stop();
        drawing = Run(AvatarRender.instance.Draw(chosen.Address, picture => preview.Art = picture.Whole));
    }

    Row Stepper(string feature, IReadOnlyList<string> options, Func<AvatarModel, int> chosen, Choice choice)
    {
        var name = new Label(style: Theme.Body.Bold, width: 200);
        model.Watch(now => name.Text = options[chosen(now)]);
        return new Row(padding: Theme.Tight, skin: Theme.Pill)
        {
            new IconButton($"Previous {feature}", Icons.Previous) { Tapped = () => Step(options.Count - 1) },
            name,
            new IconButton($"Next {feature}", Icons.Next) { Tapped = () => Step(1) },
        };

        // Stepping back adds Count - 1 so that the sum never goes negative: with 5 options, 0
        // becomes 4. The list must not be empty, or the remainder throws.
        void Step(int by) => Choose(choice(model.Value, (chosen(model.Value) + by) % options.Count));
    }

    Row Swatches(string feature, IReadOnlyList<uint> colours, Func<AvatarModel, int> chosen, Choice choice) =>
        new Row(Theme.Tight).With(colours.Select((colour, index) =>
        {
            // This constructor reads alpha from the top byte, so the colours need eight hex
            // digits; six would come out transparent.
            var paint = new Skin(new SKColor(colour), Skin.Round);
            var plain = new ButtonStyle(paint.Outlined(Theme.White.Faded(0.2f)), Theme.Body, 78, 78);
            var ringed = plain with { Skin = paint.Outlined(Theme.White, 8) };
            var swatch = new Button($"{feature} {index + 1}", plain, iconOnly: true)
            {
                Tapped = () => Choose(choice(model.Value, index)),
            };
            // Each swatch compares its own index with the model, so the old ring goes and the new
            // one appears without the swatches knowing each other.
            model.Watch(now => swatch.Style = chosen(now) == index ? ringed : plain);
            return swatch;
        }));
}
