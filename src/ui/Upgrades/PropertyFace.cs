/*
 * Draws an upgrade offer onto the labels, images and sliders that the caller passes in. The
 * methods extend UpgradeOffer and keep nothing between calls: ownership, level and steps come from
 * the offer, while icon, colour and quality come from the printer's balance. ShowQuality and
 * ShowSteps also return what they found, so that the caller can react to it.
 */
using System.Globalization;
using Brimlock.Localization;
using Data.Printer;
using Engine.Text;
using Engine.UI;

namespace UI.Upgrades;

/// <summary>The steps of a redraw that a property's row and its modal have in common. Missing pieces are skipped.</summary>
internal static class PropertyFace
{
    private static PrinterBalance Balance => PrinterBalance.Instance;

    extension(UpgradeOffer offer)
    {
        public void ShowOwnership(SceneObject[] ownedObjects, SceneObject? unownedHint)
        {
            foreach (var owned in ownedObjects)
                owned.IsActive = offer.State.IsOwned;
            unownedHint?.IsActive = !offer.State.IsOwned;
        }

        /// <summary>Gives the quality level that was shown, if any.</summary>
        public int? ShowQuality(Image? circle, Label? number)
        {
            // The circle and the number are drawn together or not at all; when skipped, they keep
            // what they showed before.
            if (!offer.State.IsOwned || circle == null || number == null)
                return null;

            var quality = Balance.GetQualityLevel(offer.State.Level);
            // Quality counts from zero but is shown from one, so quality 0 reads 1.
            number.Text = (quality + 1).ToString(CultureInfo.CurrentCulture);
            circle.Color = Balance.GetQualityColor(quality);
            circle.FillAmount = Balance.GetQualityProgress(offer.State.Level);
            return quality;
        }

        public void ShowHeading(Image? icon, LocalizeText? title, Label? grade)
        {
            title?.ID = offer.Property.ToString();
            icon?.Sprite = Balance.TryGetIcon(offer.Property, out var sprite) ? sprite : null;
            grade?.Text = Localizator.GetFormatted("Level", offer.State.Level + 1);
        }

        /// <summary>Gives whether the bar is full.</summary>
        public bool ShowSteps(int step, Slider? bar, Label? count)
        {
            count?.Text = string.Create(CultureInfo.CurrentCulture, $"{step}/{offer.Steps}");
            if (bar == null)
                return false;

            (bar.Min, bar.Max, bar.Value) = (0f, offer.Steps, step);
            // False for 3 of 4 steps, true for 4 of 4. Without a bar the answer is false even when
            // the steps are complete.
            return bar.NormalizedValue >= 1f;
        }
    }
}
