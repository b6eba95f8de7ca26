using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>Base of the hero's three states.</summary>
public abstract class PlayerState : IState<Hero>
{
    public string state = "";

    protected PlayerState() { }
    protected PlayerState(string state) { this.state = state; }
}
