using UI.Modals;

namespace UI.Upgrades;

/// <summary>The home menu. Its sections do all the work.</summary>
public sealed class MenuPrinterModal : MenuModal;
