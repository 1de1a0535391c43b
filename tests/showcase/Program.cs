// Runs the showcase in a desktop window; the host's result becomes the exit code.
return Desktop.DesktopHost.Run(args, Showcase.ShowcaseScene.Create);
