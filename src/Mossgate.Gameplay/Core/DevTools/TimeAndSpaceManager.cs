/*
 * Advances a clock by scaled frame time and carries it up through minutes, hours, days, months and
 * years. OnFirstFrame sets the starting time, then OnFrame adds seconds, logs, and runs Clockwork
 * before Calendar, so a day gained at midnight can roll the month in the same frame. The time and
 * the year live in the stage's shared ClassClock, while days and month belong to the component.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>
/// A prototype day-and-calendar clock that logs the date and time every frame. It starts at the hour
/// <see cref="initTime"/>; <see cref="speed"/> clock seconds pass per real second.
/// </summary>
public sealed class TimeAndSpaceManager : Component
{
    public const float SecondsPerMinute = 60f;
    public const float MinutesPerHour = 60f;
    public const float HoursPerDay = 24f;
    public const int DaysPerMonth = 31;
    public const int MonthsPerYear = 12;

    public float initTime;
    public float speed = 1f;
    public int days;
    public int month = 1;

    /// <summary>The clock is class-wide: every copy on a stage reads one time.</summary>
    public float seconds { get => Shared.Seconds; set => Shared.Seconds = value; }

    public float minutes { get => Shared.Minutes; set => Shared.Minutes = value; }

    public float hours { get => Shared.Hours; set => Shared.Hours = value; }

    public int year { get => Shared.Year; set => Shared.Year = value; }

    private ClassClock Shared => Stage.Shared<ClassClock>();

    protected override void OnFirstFrame()
    {
        hours = MathF.Floor(initTime);
        // The fraction of the hour becomes minutes: an initTime of 7.5 gives 7 hours and 30
        // minutes.
        minutes = MathF.Floor((initTime - hours) * MinutesPerHour);
        seconds = 0f;
        days = 0;
    }

    protected override void OnFrame()
    {
        seconds += DeltaTime * speed;
        // Logged before the carries, so a rollover shows up in the next frame's line.
        Log.Info($"{days}/{month}/{year}   {(int)hours}:{(int)minutes}");
        Clockwork();
        Calendar();
    }

    private void Clockwork()
    {
        // Carries at most one minute per call and restarts from zero.
        if (seconds > SecondsPerMinute)
        {
            seconds = 0f;
            minutes++;
        }

        if (minutes >= MinutesPerHour)
        {
            minutes = 0f;
            hours++;
        }

        if (hours >= HoursPerDay)
        {
            hours = 0f;
            days++;
        }
    }

    private void Calendar()
    {
        // Day 31 is still valid; day 32 becomes day 1 of the next month.
        if (days > DaysPerMonth)
        {
            days = 1;
            month++;
        }

        if (month > MonthsPerYear)
        {
            month = 1;
            year++;
        }
    }

    private sealed class ClassClock
    {
        public float Seconds;
        public float Minutes;
        public float Hours;
        /// <summary>
        /// OnFirstFrame leaves the year alone, so this is where its starting value comes from.
        /// </summary>
        public int Year = 1;
    }
}
