namespace MiraboltTools.Menus.Foundations;

/// <summary>Told the new state each time a <see cref="ButtonSwitch"/> is switched.</summary>
public delegate void OnSwitchEvent(bool value);
