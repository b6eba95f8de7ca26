#!/usr/bin/env python3
"""Prints the peak of a wave file as a multiple of full scale and exits 1 when it passes full scale.

Reads 16-bit PCM and 32-bit float files (OpenAL Soft's wave writer makes either), any channel count."""
import struct, sys

def read(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:4] != b"RIFF" or data[8:12] != b"WAVE":
        raise SystemExit(f"{path}: not a wave file")
    pos, fmt, body = 12, None, None
    while pos + 8 <= len(data):
        cid, size = data[pos:pos + 4], struct.unpack_from("<I", data, pos + 4)[0]
        chunk = data[pos + 8:pos + 8 + size]
        if cid == b"fmt ":
            tag, channels, rate = struct.unpack_from("<HHI", chunk)
            bits = struct.unpack_from("<H", chunk, 14)[0]
            if tag == 0xFFFE and len(chunk) >= 26:
                tag = struct.unpack_from("<H", chunk, 24)[0]
            fmt = (tag, channels, rate, bits)
        elif cid == b"data":
            # A writer killed before it closed the file leaves the size unset: read to the end.
            body = data[pos + 8:] if size in (0, 0xFFFFFFFF) or pos + 8 + size > len(data) else chunk
        pos += 8 + size + (size & 1)
        if body is not None and fmt is not None:
            break
    if fmt is None or body is None:
        raise SystemExit(f"{path}: no format or no data")
    return fmt, body

def main():
    path = sys.argv[1]
    limit = float(sys.argv[2]) if len(sys.argv) > 2 else 1.0
    (tag, channels, rate, bits), body = read(path)
    if tag == 3 and bits == 32:
        n = len(body) // 4
        samples = struct.unpack(f"<{n}f", body[:n * 4])
        peak = max((abs(s) for s in samples), default=0.0)
    elif tag == 1 and bits == 16:
        n = len(body) // 2
        samples = struct.unpack(f"<{n}h", body[:n * 2])
        peak = max((abs(s) for s in samples), default=0) / 32768.0
    else:
        raise SystemExit(f"{path}: format {tag} at {bits} bits is not read here")
    seconds = n / max(1, channels) / rate
    print(f"{seconds:.1f} s of sound, peak {peak:.3f} of full scale")
    if seconds < 1:
        raise SystemExit("the recording is empty: no sound was mixed")
    sys.exit(0 if peak <= limit else 1)

main()
