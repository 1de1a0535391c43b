using System.Globalization;
using Engine.Text;
using Engine.UI;

namespace Common.UI;

/// <summary>Writes the value of the slider on its object into a label: as a count, or as a percentage.</summary>
public sealed class ProgressBar : SceneComponent
{
    public RichLabel? info;

    /// <summary>The decimals of the percentage.</summary>
    public int precision;

    public Slider Slider => field ??= SceneObject.Require<Slider>();

    public void UpdateInfo(float _) => info?.Text = Slider.WholeNumbers
        ? string.Create(CultureInfo.CurrentCulture, $"{Slider.Value}/{Slider.Max}")
        : Slider.NormalizedValue.ToString($"P{precision}", CultureInfo.CurrentCulture);

    protected override void OnCreated()
    {
        if (info != null)
            this.Listen(Slider.OnValueChanged, UpdateInfo, Slider.Value);
    }
}
