/*
 * Spawns gifts from two sides that meet in Spawn: OnFrame when the countdown has run out, and a
 * repeating call on its own schedule. A new gift restarts the countdown, unless it took the last
 * place; then the countdown waits for that gift's OnClaimed.
 */
using Data.Gacha;
using Engine.UI;

namespace UI.Gifts;

/// <summary>Adds gifts while there is room: when its countdown ends, and on a steady schedule. Nothing of it is saved.</summary>
public sealed class GachaGifts : SceneComponent
{
    private const float FirstGiftShare = 0.381966f;

    public required Template<GachaGift> giftTemplate;
    public int giftsCapacity = 3;

    /// <summary>Holds nothing but the gifts.</summary>
    public required UIRect giftsPlace;
    public required Slider progressToSpawn;

    private float startTime;
    private float currentTime;
    private float endTime;
    private bool isSpawning;

    private static float Period => (float)GachaBalance.Instance.GiftPeriod.TotalSeconds;

    private bool IsFull => giftsPlace.Children.Length >= giftsCapacity;

    public void StartSpawnTimer()
    {
        progressToSpawn.SceneObject.IsActive = true;
        startTime = currentTime = (float)Clock.GameTime;
        isSpawning = true;
        endTime = startTime + Period;
    }

    public void Spawn()
    {
        if (IsFull)
            return;

        isSpawning = false;
        var gift = giftTemplate.Instantiate(giftsPlace);
        // Asked again because the new gift now counts: with a capacity of 3, the third gift takes
        // this branch.
        if (IsFull)
            gift.OnClaimed.AddListener(StartSpawnTimer);
        else
            StartSpawnTimer();
    }

    protected override void OnFirstFrame()
    {
        StartSpawnTimer();
        // With a period of 100 seconds the scheduled calls come at about 38, 138 and 238 seconds.
        this.CallRepeating(Period * FirstGiftShare, Period, Spawn);
    }

    protected override void OnFrame()
    {
        currentTime += Clock.DeltaTime;
        // While the place is full this can hold frame after frame; Spawn then returns at once.
        if (currentTime >= endTime)
        {
            progressToSpawn.SceneObject.IsActive = false;
            Spawn();
        }
        else if (isSpawning)
        {
            progressToSpawn.Value = (currentTime - startTime) / (endTime - startTime);
        }
    }
}
