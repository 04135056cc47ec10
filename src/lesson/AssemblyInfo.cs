using Avalonia.Metadata;

// Layouts use these controls without a prefix.
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Tenaday.Lesson")]
