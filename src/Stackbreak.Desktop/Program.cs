return Stackbreak.Desktop.DesktopApp.Run(args);
