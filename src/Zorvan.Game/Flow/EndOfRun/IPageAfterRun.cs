namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>A page that game over may open (new high score, mystery box, results): it starts itself when shown.</summary>
public interface IPageAfterRun
{
    void CallStart();
}
