namespace Cardlume.Core;

/// <summary>A table whose patched copy could not be used, and why; its built-in copy is in use instead.</summary>
public readonly record struct TableLoadFailure(TableManager.TableFileName Table, string Reason);
