/*
 * Connects two particle effects to PrinterController's overload signals. StartAsync clears the
 * finishing effect before it waits for the controller, so none of it shows in the meantime.
 */
using Core.Initialization;
using Engine.Rendering;

namespace Game.Printer;

/// <summary>Plays one effect while the printer is overloaded, and another when the meter is full.</summary>
public sealed class OverloadFX : PrinterSubView
{
    public required ParticleEmitter overloadParticles;
    public required ParticleEmitter overloadFinishParticles;

    public void SetLoadActive(bool isLoaded) => overloadParticles.IsEmitting = isLoaded;

    public void SetLoad(float loadRate)
    {
        if (loadRate >= 1f)
            overloadFinishParticles.Play();
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        overloadFinishParticles.StopAndClear();
        var controller = await this.GetAsync<PrinterController>();
        // This signal holds no current value, so the effect starts from false; the meter below has
        // one to pass on.
        this.Listen(controller.OnLoadActivated, SetLoadActive, false);
        this.Listen(controller.Load.OnChanged, SetLoad, controller.Load.Value);
    }
}
