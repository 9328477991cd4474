namespace Roadhaul.Game.LevelPlay;

/// <summary>The coin band a finished run's damage falls in: below 20 %, from 20 % to below 40 %, and from 40 % (40 % exactly is high damage).</summary>
public static class DamageBands
{
    public static int Coins(float damage, int low, int middle, int high) => damage < 20f ? low : damage < 40f ? middle : high;
}
