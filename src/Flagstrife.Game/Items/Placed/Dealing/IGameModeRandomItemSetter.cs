namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>Fills the kinds of point whose contents depend on the mode.</summary>
public interface IGameModeRandomItemSetter
{
    void SetWeapons();

    void SetFuels();

    void SetRandomAmmo();

    void SetFood();

    void SetCloths();

    void SetNonLaunchers();
}
