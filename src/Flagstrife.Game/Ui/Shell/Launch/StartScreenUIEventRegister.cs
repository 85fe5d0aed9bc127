using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Store.Currencies;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>Keeps the currency bar in step with the saved game, once the menu is up.</summary>
public sealed class StartScreenUIEventRegister : Script
{
    private bool _isRegistered;

    public void LateStartMethod()
    {
        RegisterMethods();
        _isRegistered = true;
    }

    public void RegisterMethods() => DataManager.Instance.propertyValueChanged += CurrencyManager.ValueChanged;

    public void UnregisterMethods() => DataManager.Instance.propertyValueChanged -= CurrencyManager.ValueChanged;

    protected override void OnDestroy()
    {
        if (_isRegistered)
            UnregisterMethods();
    }
}
