// Runs the desktop host with the game's content factory; its result becomes the exit code.
return Desktop.DesktopHost.Run(args, Content.GameContent.Create);
