namespace Sixfold.Client;

/// <summary>Marks a toast's tile. It has no behaviour: the toast host fills, moves and fades it.</summary>
public sealed class prompt_dialog_box_tile : Component;
